namespace Zelk.ZelkCharacterController.AI;

/// <summary>Makes AI characters over time. Each of its rules runs a loop of its own for as long as the spawner lasts.</summary>
public partial class ZelkAISpawn : ZelkBehaviour
{
    /// <summary>Seconds between one rule and the next when all are addressed.</summary>
    private const float Stagger = 0.1f;

    public List<vAISpawnProperties> spawnPropertiesList = [];

    /// <summary>Spawns once, even if the rule is paused.</summary>
    public void Spawn(string spawnName) => Force(Rule(spawnName));

    public void Spawn(int index) => Force(Rule(index));

    public void SpawnOneOfAll() => StartRoutine(EachInTurn(Force));

    public void StartSpawn(string spawnName) => Rule(spawnName)?.pauseSpawning = false;

    public void StartSpawn(int index) => Rule(index)?.pauseSpawning = false;

    public void StartSpawnAll() => StartRoutine(EachInTurn(rule => rule.pauseSpawning = false));

    public void PauseSpawn(string spawnName) => Rule(spawnName)?.pauseSpawning = true;

    public void PauseSpawn(int index) => Rule(index)?.pauseSpawning = true;

    public void PauseSpawnAll() => StartRoutine(EachInTurn(rule => rule.pauseSpawning = true));

    /// <summary>Starts the next round of a rule's loop, whether or not the last one made anybody.</summary>
    public void OnAISpawned(ZelkAIMotor? ai, vAISpawnProperties spawnProperties) =>
        StartRoutine(spawnProperties.Spawn(this, OnAISpawned));

    protected override void Start() => StartRoutine(EachInTurn(rule => OnAISpawned(null, rule)));

    private vAISpawnProperties? Rule(string name) => spawnPropertiesList.Find(rule => rule.spawnName == name);

    private vAISpawnProperties? Rule(int index) => spawnPropertiesList.ElementAtOrDefault(index);

    private void Force(vAISpawnProperties? rule)
    {
        if (rule is not null)
        {
            StartRoutine(rule.Spawn(this, null, forceSpawn: true));
        }
    }

    private IEnumerator<Wait> EachInTurn(Action<vAISpawnProperties> act)
    {
        for (int i = 0; i < spawnPropertiesList.Count; i++)
        {
            yield return Wait.Seconds(Stagger);
            act(spawnPropertiesList[i]);
        }
    }
}
