/// <summary>What the three menus share: the player's purse, and the way on to another scene.</summary>
public abstract class MenuScreen : Component
{
    public Label coins = null!;
    public Label diamonds = null!;

    protected override void Start()
    {
        coins.Text = SavedGame.Coins.ToString();
        diamonds.Text = SavedGame.Diamonds.ToString();
    }

    protected void PlayPressed(string scene)
    {
        Log.Info("Play pressed");
        LoadingManager.Load(scene, this);
    }
}
