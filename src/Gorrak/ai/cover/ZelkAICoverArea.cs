namespace Zelk.ZelkCharacterController.AI.Cover;

/// <summary>The parent of a group of cover points. It gives them the layer and tag by which they are found.</summary>
public class ZelkAICoverArea : ZelkBehaviour
{
    /// <summary>A row of points, kept for whoever lays them out.</summary>
    public class CoverLine
    {
        public Transform? p1;
        public Transform? p2;

        /// <summary>The points face the other way.</summary>
        public bool inverse;
        public List<ZelkAICoverPoint> coverPoints = [];
        public Vector3 forward;
    }

    public string coverLayer = "Triggers";
    public string coverTag = "CoverPoint";

    // The box of each point that is laid out here.
    public float colliderWidth = 1;
    public float colliderHeight = 1;
    public float colliderThickness = 0.5f;
    public float _colliderCenterY;
    public float _colliderCenterZ;

    /// <summary>The last line ends where the first begins.</summary>
    public bool closeLine;
    public List<CoverLine> coverLines = [];

    public float centerY => _colliderCenterY + colliderHeight / 2;
    public float centerZ => _colliderCenterZ + colliderThickness / 2;

    protected override void Start()
    {
        int layer = Layers.Named(coverLayer);
        foreach (Transform child in Transform.Children)
        {
            child.Object.Layer = layer;
            child.Object.Tag = coverTag;
        }
    }
}
