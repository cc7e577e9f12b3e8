using System.Reflection;

namespace Quillory.Pilot;

/// <summary>The pilot's static methods that carry an attribute, by the name that it gives them.</summary>
public static class Registry<TAttribute, TMethod>
    where TAttribute : NamedAttribute
    where TMethod : Delegate
{
    public static SortedDictionary<string, TMethod> All { get; } =
        new(
            typeof(NamedAttribute)
                .Assembly.GetTypes()
                .SelectMany(type => type.GetMethods(BindingFlags.Static | BindingFlags.Public))
                .Where(method => method.IsDefined(typeof(TAttribute)))
                .ToDictionary(
                    method => method.GetCustomAttribute<TAttribute>()!.Name,
                    method => method.CreateDelegate<TMethod>()
                ),
            StringComparer.Ordinal
        );

    public static TMethod Named(string name) =>
        All.GetValueOrDefault(name)
        ?? throw new PilotException($"\"{name}\" is none of: {string.Join(", ", All.Keys)}");
}
