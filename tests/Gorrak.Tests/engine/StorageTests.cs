namespace Gorrak.Tests;

public class StorageTests : Scenario
{
    [Theory]
    [InlineData("{\"coins\": 4", false, 120)]
    [InlineData("", false, 120)]
    [InlineData("null", false, 120)]
    [InlineData("{\"coins\": \"many\"}", true, 0)]
    public void ADamagedSaveIsSetAsideAndTheGameStartsFromWhatIsLeft(string damage, bool copyToo, int coins)
    {
        KeyValueStore.SetInt("coins", 120);
        Step();
        File.WriteAllText(InFolder("save.json"), damage);
        if (copyToo)
        {
            File.WriteAllText(InFolder("save.backup.json"), damage);
        }

        Run.Begin(Run.Options);
        Assert.Equal(coins, KeyValueStore.GetInt("coins"));
        Assert.Contains(Log.Recent, line => line.Contains("damaged"));

        KeyValueStore.SetFloat("playerposX", 0.1f);
        Run.Begin(Run.Options);
        Assert.Equal((coins, 0.1f), (KeyValueStore.GetInt("coins"), KeyValueStore.GetFloat("playerposX")));
        Assert.Equal(damage, File.ReadAllText(InFolder("save.json.damaged1")));
    }

    [Fact]
    public void AnUnwritableFolderCostsOnlyTheSaving()
    {
        File.WriteAllText(InFolder("a file"), "");
        Run.Begin(new GameOptions { DataDir = InFolder("a file/below") });

        KeyValueStore.SetInt("coins", 5);
        Step();

        Assert.Equal(5, KeyValueStore.GetInt("coins"));
        Assert.Contains(Log.Recent, line => line.Contains("could not be saved"));
    }

    [Fact]
    public void TheLogStaysBounded()
    {
        for (int i = 0; i < Log.SizeLimit / 100; i++)
        {
            Log.Info(new string('x', 500));
        }
        Run.End();

        Assert.InRange(new DirectoryInfo(TemporaryFolder).GetFiles().Sum(file => file.Length), 1, 2.1 * Log.SizeLimit);
    }

    private string InFolder(string name) => Path.Combine(TemporaryFolder, name);
}
