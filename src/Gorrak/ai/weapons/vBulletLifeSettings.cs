namespace Zelk.vShooter;

/// <summary>What each kind of surface does to a bullet. One that no entry matches stops it.</summary>
public class vBulletLifeSettings
{
    /// <summary>A kind of surface, known by any of its layers or tags.</summary>
    public class vBulletLostLife
    {
        public LayerMask layers;
        public List<string> tags = [];
        public int reduceLife;
        public bool ricochet;

        /// <summary>Metres.</summary>
        public float maxThicknessToCross;

        /// <summary>Despite its name, the share of its damage that the bullet keeps.</summary>
        public int damageReducePercentage;

        /// <summary>Degrees by which the bullet is thrown off its course.</summary>
        public float minChangeTrajectory;
        public float maxChangeTrajectory;
    }

    public readonly record struct vBulletLifeInfo(
        int lostLife,
        int lostDamage,
        float minChangeTrajectory,
        float maxChangeTrajectory,
        float maxThicknessToCross,
        bool ricochet
    );

    public List<vBulletLostLife> bulletLostLifeList = [];

    public vBulletLifeInfo GetReduceLife(string tag, int layer)
    {
        foreach (vBulletLostLife surface in bulletLostLifeList)
        {
            if (surface.layers.Contains(layer) || surface.tags.Contains(tag))
            {
                return new vBulletLifeInfo(
                    surface.reduceLife,
                    surface.damageReducePercentage,
                    surface.minChangeTrajectory,
                    surface.maxChangeTrajectory,
                    surface.maxThicknessToCross,
                    surface.ricochet
                );
            }
        }
        return default;
    }
}
