/*
 * Guards the rule that master data cannot be changed after loading, by looking through the game's
 * assembly with reflection. MasterTypes gathers the classes whose names end in "Master" and the
 * game's own types reached through their properties; the test then lists each public instance
 * member of those types that IsWritable accepts, and expects none.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Quillory.Tests;

public sealed class MasterTests
{
    [Fact]
    public void MastersAreReadOnlyOnceLoaded()
    {
        var writable =
            from type in MasterTypes()
            from member in type.GetMembers(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            where IsWritable(member)
            select $"{type.Name}.{member.Name}";

        Assert.Empty(writable);
    }

    /// <summary>The masters, and the records inside them.</summary>
    private static HashSet<Type> MasterTypes()
    {
        var game = typeof(PlayerData).Assembly;
        var found = new HashSet<Type>();
        var waiting = new Queue<Type>(
            game.GetTypes().Where(type => type.IsClass && type.Name.EndsWith("Master", StringComparison.Ordinal))
        );
        while (waiting.TryDequeue(out var type))
        {
            // Add returns false for a type already seen, which ends the walk when records refer to
            // each other.
            if (type.Assembly != game || type.IsEnum || !found.Add(type))
                continue;
            foreach (var inner in type.GetProperties().Select(property => property.PropertyType).SelectMany(Within))
                waiting.Enqueue(inner);
        }
        return found;
    }

    /// <summary>
    /// Unwraps arrays and generic arguments to the types inside: a Dictionary&lt;string, Foo[]&gt;
    /// gives string and Foo.
    /// </summary>
    private static IEnumerable<Type> Within(Type type) =>
        type.IsArray ? Within(type.GetElementType()!)
        : type.IsGenericType ? type.GenericTypeArguments.SelectMany(Within)
        : [type];

    private static bool IsWritable(MemberInfo member) =>
        member switch
        {
            FieldInfo field => !field.IsInitOnly && !field.IsLiteral,
            PropertyInfo { SetMethod: { IsPublic: true } setter } => !IsInitOnly(setter),
            _ => false,
        };

    /// <summary>
    /// An init accessor is a setter whose return value carries the IsExternalInit modifier; nothing
    /// else tells it from a plain set.
    /// </summary>
    private static bool IsInitOnly(MethodInfo setter) =>
        setter.ReturnParameter.GetRequiredCustomModifiers().Contains(typeof(IsExternalInit));
}
