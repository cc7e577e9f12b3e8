namespace Quillory.Pilot;

/// <summary>Marks a static method that the pilot finds by name.</summary>
[AttributeUsage(AttributeTargets.Method)]
public abstract class NamedAttribute(string name) : Attribute
{
    public string Name => name;
}
