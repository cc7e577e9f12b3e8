/*
 * Reflects over the pilot's assembly and hands out its marked methods as typed delegates. Both
 * lookups read one table, held in a static field of a nested generic class, so each pairing of
 * attribute and delegate type has its own.
 */
using System.Reflection;

namespace Quillory.Pilot;

/// <summary>The pilot's static methods that carry an attribute, by the name that it gives them.</summary>
public static class Registry
{
    /// <summary>
    /// Gives the shared table itself, not a copy, so a caller's change would reach later lookups.
    /// </summary>
    public static SortedDictionary<string, TMethod> All<TAttribute, TMethod>()
        where TAttribute : NamedAttribute
        where TMethod : Delegate => Found<TAttribute, TMethod>.Methods;

    /// <summary>
    /// Case counts, as the table compares names ordinally.
    /// </summary>
    public static TMethod Named<TAttribute, TMethod>(string name)
        where TAttribute : NamedAttribute
        where TMethod : Delegate =>
        All<TAttribute, TMethod>().GetValueOrDefault(name)
        ?? throw new PilotException($"\"{name}\" is none of: {string.Join(", ", All<TAttribute, TMethod>().Keys)}");

    /// <summary>Looked for once for each kind of attribute.</summary>
    private static class Found<TAttribute, TMethod>
        where TAttribute : NamedAttribute
        where TMethod : Delegate
    {
        /// <summary>
        /// Only public static methods are seen. One marked method whose signature does not fit
        /// TMethod makes CreateDelegate throw, which fails the whole table.
        /// </summary>
        public static readonly SortedDictionary<string, TMethod> Methods = new(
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
    }
}
