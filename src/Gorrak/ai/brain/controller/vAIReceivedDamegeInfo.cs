namespace Zelk.ZelkCharacterController.AI;

/// <summary>A summary of the hits that an AI character took lately. The sum and the count wear off by one a frame.</summary>
public class vAIReceivedDamegeInfo
{
    private const string Unnamed = "unnamed";

    /// <summary>The last hit is still recent.</summary>
    public bool isValid;
    public float lastValue;
    public string lasType = Unnamed;
    public int massiveCount;
    public float massiveValue;

    private float lastValidDamage;
    private float _massiveTime;

    public Transform? lastSender
    {
        get => field.OrNone();
        set;
    }

    /// <summary>Back as a new one is: no hit taken.</summary>
    public void Forget()
    {
        (isValid, lastValue, lasType, massiveCount, massiveValue) = (false, 0, Unnamed, 0, 0);
        (lastValidDamage, _massiveTime, lastSender) = (0, 0, null);
    }

    public void UpdateDamage(ZelkDamage damage, float validDamageTime = 2)
    {
        lastValidDamage = Clock.Time + validDamageTime;
        _massiveTime += Clock.Delta;
        massiveCount++;
        lastValue = damage.damageValue;
        massiveValue += lastValue;
        lastSender = damage.sender;
        lasType = string.IsNullOrEmpty(damage.damageType) ? Unnamed : damage.damageType;
    }

    public void Update()
    {
        _massiveTime = MathF.Max(0, _massiveTime - Clock.Delta);
        if (_massiveTime == 0)
        {
            massiveValue = MathF.Max(0, massiveValue - 1);
            massiveCount = Math.Max(0, massiveCount - 1);
        }
        isValid = lastValidDamage > Clock.Time;
    }
}
