// Components without behaviour, with which the content labels objects.

/// <summary>Marks the object that holds the traffic.</summary>
public class TrafficData : Component;

/// <summary>Marks a vehicle.</summary>
public class CarRef : Component;

/// <summary>Points from a part of a character to its navigation agent.</summary>
public class NavAgentRef : Component
{
    public NavigationAgent? agent;
}

/// <summary>A marker for general use.</summary>
public class EmptyMarker : Component;

/// <summary>A second marker for general use.</summary>
public class EmptyMarker1 : Component;
