namespace Zelk;

/// <summary>The kinds of armed enemy. The hero can pick up only the police.</summary>
public enum EnemyType
{
    PoliceOfficerMale,
    ArmyOfficerMale,
}
