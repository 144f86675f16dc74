/// <summary>Shows one picture of each of the loading screen's two pairs, chosen anew for every load.</summary>
public sealed class LoadingRandom : Component
{
    public SceneObject[] Img01 = [];
    public SceneObject[] Img02 = [];

    protected override void WhenEnabled()
    {
        ShowOneOf(Img01);
        ShowOneOf(Img02);
    }

    private static void ShowOneOf(SceneObject[] pictures)
    {
        var chosen = Chance.Range(0, pictures.Length);
        for (var i = 0; i < pictures.Length; i++)
        {
            pictures[i].SetActive(i == chosen);
        }
    }
}
