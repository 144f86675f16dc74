/// <summary>Switches on one of a set of objects, chosen by chance, and the others off.</summary>
public class ZelkEnableRandomObject : Component
{
    public SceneObject[] objects = [];
    public bool enableOnStart;

    private Dice random = null!;

    protected override void Wake()
    {
        // Seeded by the run, so that each of these chooses differently and a replay chooses alike.
        random = new Dice(Chance.Range(0, int.MaxValue));
        if (enableOnStart)
        {
            EnableObject();
        }
    }

    public void EnableObject()
    {
        int chosen = random.Range(0, objects.Length);
        for (int i = 0; i < objects.Length; i++)
        {
            objects[i].SetActive(i == chosen);
        }
    }
}
