/// <summary>A button that plays a rewarded video and raises the amount it shows when the reward arrives.</summary>
public class RewardedVideoCaller : Component
{
    public const int Reward = 500;

    public Label Rewardtext = null!;
    public int rewardamount;

    public void showvideo()
    {
        // The only listener, so that one video pays once however often the button was pressed.
        MainAdsManagerController.removeall_rewardevent();
        MainAdsManagerController.videocomplete += increasetext;
        MainAdsManagerController.instance?.show_AD_Video();
    }

    public void increasetext(object? sender, EventArgs arguments)
    {
        rewardamount += Reward;
        Rewardtext.Text = rewardamount.ToString();
        MainAdsManagerController.removeall_rewardevent();
    }
}
