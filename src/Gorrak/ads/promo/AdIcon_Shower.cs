/// <summary>A promoted app's icon. If its object has a child, it moves on to another app every few seconds.</summary>
public class AdIcon_Shower : PromoDisplay
{
    // Real seconds from asking for the next icon to showing it, and from there to asking again.
    private const float SwapDelay = 2.5f;
    private const float RestDelay = 1;

    private const int AttemptsBeforeGivingUp = 2;
    private const int PicksForADifferentIcon = 5;
    private const float DismissedSeconds = 10;

    public bool AdiconSwitch = true;

    private SceneObject? adiconchild;
    /// <summary>
    /// The entry being fetched as the next icon; it becomes temp_iconurl when the swap takes place.
    /// </summary>
    private string tempChild_iconurl = "";

    /// <summary>The next icon is cached and ready.</summary>
    private bool is_childimage;
    /// <summary>
    /// Calls of switch_IconController that found no next icon ready, counted since the last change
    /// of icon.
    /// </summary>
    private int loopturn;
    private Routine? rotation;

    protected override string KindKey => AdIDs.icon_linkKey;

    protected override void WhenEnabled()
    {
        if (!AdLog.Guard(Begin))
        {
            Object.SetActive(false);
        }
    }

    public void on_Icon_Click()
    {
        Log.Info("icon" + temp_addpackage);
        PromoEntry.OpenStorePage(temp_addpackage);
    }

    public void OnCrossbtn()
    {
        if (Object.ActiveInHierarchy)
        {
            Object.SetActive(false);
            // The object comes back after ten seconds. A press while it is already inactive
            // schedules no return.
            CallAfter(nameof(On_nowObject), DismissedSeconds);
        }
    }

    public void On_nowObject() => Object.SetActive(true);

    public void icon_Controller()
    {
        // A switch that is off stays off, and one without a child to work with is turned off here,
        // which keeps the index on the next line in range.
        AdiconSwitch &= Transform.Children.Count > 0;
        adiconchild = AdiconSwitch ? Transform.Children[0].Object : null;
        if (TryChoose(AdIDs.Iconlist, AdIDs.icon_firstload, AdIDs.icon_iterate))
        {
            loadicons();
        }
    }

    public void loadicons()
    {
        StartRoutine(LoadSave_Icon_Routine());
        if (AdiconSwitch)
        {
            // The rotation starts from the icon now on show, so that loadnextimage has something
            // to differ from.
            PrepareNext(temp_iconurl);
        }
    }

    public void switch_IconController()
    {
        // With no icon ready, the calls that find loopturn at 0 and 1 just count up and return;
        // the one that finds it at 2 gives up on that icon and picks another.
        if (!is_childimage && loopturn < AttemptsBeforeGivingUp)
        {
            loopturn++;
            return;
        }
        if (!is_childimage)
        {
            // Ends the slow fetch too, which could otherwise finish late and set is_childimage on
            // behalf of an icon chosen after it.
            StopAllRoutines();
        }
        loopturn = 0;
        loadnextimage();
    }

    public void loadnextimage()
    {
        is_childimage = false;
        string next = tempChild_iconurl;
        // The limit on picks ends the loop when the list offers nothing else: with a single entry,
        // all five picks match and the same icon is used again.
        for (int pick = 0; pick < PicksForADifferentIcon && next == tempChild_iconurl; pick++)
        {
            next = Chance.Cosmetic.Pick(AdIDs.Iconlist);
        }
        PrepareNext(next);
    }

    private void Begin()
    {
        Blank();
        AdiconSwitch &= AdIDs.Check_AB;
        // With Check_AB off, an icon that has a "cross" child is hidden altogether, while one
        // without it may stay but doesn't rotate.
        bool forbidden = AdIDs.AllAdsOff || (!AdIDs.Check_AB && Transform.Find("cross") is not null);
        if (forbidden || !AdIDs.is_ParsingDone || !AdIDs.checkAdIcon || AdIDs.Iconlist.Count == 0)
        {
            Object.SetActive(false);
            return;
        }
        icon_Controller();
        // Tested again because icon_Controller may have turned the switch off for want of a child.
        if (AdiconSwitch)
        {
            switch_IconController();
        }
    }

    private void PrepareNext(string entry)
    {
        // Must be set before the routine starts, since the routine takes its entry from this
        // field.
        tempChild_iconurl = entry;
        StartRoutine(ChildObj_LoadSave_Icon_Routine());

        // Two rotations side by side would each move on one icon, and so often come back to the one that is showing.
        StopRoutine(rotation);
        rotation = StartRoutine(CallManageRoutine());
    }

    private IEnumerator<Wait> ChildObj_LoadSave_Icon_Routine() =>
        PromoCache.Fetch(
            tempChild_iconurl,
            KindKey,
            picture =>
            {
                is_childimage = picture is not null;
                if (!is_childimage)
                {
                    Log.Info("icon not find");
                    adiconchild?.SetActive(false);
                }
            }
        );

    /// <summary>
    /// One pass of the rotation: the swap at 2.5 seconds, if the next icon is ready, and the
    /// following choice at 3.5. It doesn't loop; PrepareNext starts the next pass.
    /// </summary>
    private IEnumerator<Wait> CallManageRoutine()
    {
        yield return Wait.RealSeconds(SwapDelay);
        if (is_childimage)
        {
            temp_iconurl = tempChild_iconurl;
            StartRoutine(LoadSave_Icon_Routine());
        }
        yield return Wait.RealSeconds(RestDelay);
        switch_IconController();
    }
}
