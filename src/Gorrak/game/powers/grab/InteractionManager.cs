/// <summary>A label for the object that holds the hero's hold points.</summary>
public class InteractionManager : Component;
