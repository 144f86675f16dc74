namespace Zelk.ZelkCharacterController.AI;

public partial class ZelkAISpawn
{
    /// <summary>One rule: who appears, where, how often and how many.</summary>
    public partial class vAISpawnProperties
    {
        /// <summary>Seconds for a new character to start before it is given its orders.</summary>
        private const float StartingTime = 0.1f;

        public string spawnName = "";
        public Template? template;

        /// <summary>When not empty, takes the place of <see cref="template"/>.</summary>
        public Template?[] randomTemplate = [];
        public List<vSpawnPoint> spawnPoints = [];
        public bool pauseSpawning;
        public float timeToFirstSpawn = 1;

        /// <summary>Otherwise always waits the longest time.</summary>
        public bool randomTimeToSpawn = true;
        public float minTimeBetweenSpawn = 1;
        public float maxTimeBetweenSpawn = 10;
        public int maxQuantity = 10;

        /// <summary>The limit counts the living; otherwise all who were ever made.</summary>
        public bool keepMaxQuantity = true;

        public readonly Signal onStartSpawn = [];
        public readonly Signal onSpawn = [];
        public readonly Signal onDead = [];

        /// <summary>Those who were alive at the last check.</summary>
        public readonly List<ZelkAIMotor> aiSpawnedList = [];
        private bool firstSpawnDone;
        private int spawned;
        private bool inSpawn;

        public bool canSpawn =>
            (keepMaxQuantity ? aiSpawnedList.Count : spawned) < maxQuantity
            && spawnPoints.Count > 0
            && (template is not null || randomTemplate.Length > 0);

        private Wait Interval =>
            Wait.Seconds(
                !firstSpawnDone ? timeToFirstSpawn
                : randomTimeToSpawn ? Chance.Range(minTimeBetweenSpawn, maxTimeBetweenSpawn)
                : maxTimeBetweenSpawn
            );

        /// <summary>One try at a spawn. Unless forced, it ends by handing the new character, or none, to the callback.</summary>
        public IEnumerator<Wait> Spawn(
            Component owner,
            Action<ZelkAIMotor?, vAISpawnProperties>? callBack,
            bool forceSpawn = false
        )
        {
            aiSpawnedList.RemoveAll(static ai => !ai.Exists() || ai.isDead);
            spawnPoints.RemoveAll(static point => !point.Exists());
            spawnDestinations.RemoveAll(static place => !place.Exists());
            if (forceSpawn)
            {
                spawned = aiSpawnedList.Count;
            }

            ZelkAIMotor? ai = null;
            if (!canSpawn || (pauseSpawning && !forceSpawn) || inSpawn)
            {
                yield return Interval;
            }
            else
            {
                // Only the try that set this clears it, or a refused one would let a second start beside it.
                inSpawn = true;
                yield return Wait.EndOfFrame;
                List<vSpawnPoint> free = spawnPoints.FindAll(static point => point.Exists() && point.isValid);
                if (free.Count > 0)
                {
                    onStartSpawn.Raise();
                    yield return Interval;
                    ai = Create(free[FavouringFirst(free.Count)]);
                }
                if (ai is not null)
                {
                    yield return Wait.Seconds(StartingTime);
                    Instruct(owner, ai);
                    spawned++;
                }
                inSpawn = false;
            }
            if (!forceSpawn)
            {
                callBack?.Invoke(ai, this);
            }
        }

        public void OnDead(SceneObject dead) => onDead.Raise();

        /// <summary>The first is twice as likely as each of the others.</summary>
        private static int FavouringFirst(int count) => Math.Max(0, Chance.Range(-1, count));

        private ZelkAIMotor? Create(vSpawnPoint point)
        {
            Template? chosen = randomTemplate.Length > 0 ? Chance.Pick(randomTemplate) : template;
            firstSpawnDone = true;
            if (
                !point.Exists()
                || chosen?.Spawn(point.Transform.Position, point.Transform.Rotation).Get<ZelkAIMotor>() is not { } ai
            )
            {
                return null;
            }
            ai.onDead.Add(OnDead);
            onSpawn.Raise();
            aiSpawnedList.Add(ai);
            return ai;
        }
    }
}
