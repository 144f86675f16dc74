namespace Zelk;

/// <summary>Shows a text on a panel for as long as the player is in its trigger.</summary>
public class ZelkTutorialTextTrigger : Component
{
    public string text = "";
    public Label _textUI = null!;
    public SceneObject painel = null!;

    public void EnableTutorialPanel() => Show(true, text);

    public void DisableTutorialPanel() => Show(false, " ");

    protected override void TriggerEnter(Collider other)
    {
        if (other.Tag == "Player")
        {
            EnableTutorialPanel();
        }
    }

    protected override void TriggerExit(Collider other)
    {
        if (other.Tag == "Player")
        {
            DisableTutorialPanel();
        }
    }

    private void Show(bool shown, string words)
    {
        painel.SetActive(shown);
        _textUI.Object.SetActive(shown);
        _textUI.Text = words;
    }
}
