/// <summary>Shows one picture of each of the loading screen's two pairs, chosen anew for every load.</summary>
public sealed class LoadingRandom : Component
{
    public SceneObject[] Img01 = [];
    public SceneObject[] Img02 = [];

    /// <summary>
    /// Whether the next showing takes its pictures from the cosmetic dice, as the screen of a start straight into play
    /// does: a game that starts behind it then goes exactly as one that started without it.
    /// </summary>
    public bool cosmetic;

    protected override void WhenEnabled()
    {
        ShowOneOf(Img01);
        ShowOneOf(Img02);
        cosmetic = false;
    }

    private void ShowOneOf(SceneObject[] pictures)
    {
        var chosen = cosmetic ? Chance.Cosmetic.Range(0, pictures.Length) : Chance.Range(0, pictures.Length);
        for (var i = 0; i < pictures.Length; i++)
        {
            pictures[i].SetActive(i == chosen);
        }
    }
}
