using System.Collections;
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;

namespace Quillory.Pilot;

/// <summary>
/// The static read-only collections whose contents code changes once the type is ready: it adds to them, takes from
/// them or hands them out to be filled. Such a field is read-only, yet it holds what the run put in.
/// </summary>
public static class WrittenCollections
{
    private static readonly HashSet<string> Changes =
    [
        "Add",
        "AddOrUpdate",
        "AddRange",
        "Clear",
        "Dequeue",
        "Enqueue",
        "ExceptWith",
        "GetOrAdd",
        "Insert",
        "InsertRange",
        "IntersectWith",
        "Pop",
        "Push",
        "Remove",
        "RemoveAll",
        "RemoveAt",
        "RemoveRange",
        "RemoveWhere",
        "Reverse",
        "Sort",
        "TryAdd",
        "TryDequeue",
        "TryPop",
        "TryRemove",
        "TryUpdate",
        "UnionWith",
        "set_Item",
    ];

    /// <summary>What a method may take a collection as and still only read it.</summary>
    private static readonly Type[] Readers =
    [
        typeof(object),
        typeof(IEnumerable),
        typeof(IEnumerable<>),
        typeof(IReadOnlyCollection<>),
        typeof(IReadOnlyList<>),
        typeof(IReadOnlyDictionary<,>),
        typeof(IReadOnlySet<>),
    ];

    /// <summary>The fields of the types that code anywhere in their assembly changes.</summary>
    public static IEnumerable<FieldInfo> In(Assembly assembly, IReadOnlySet<Type> owners) =>
        assembly
            .GetTypes()
            .SelectMany(CompiledBody.MethodsOf)
            .Where(method => !(method.IsStatic && method.IsConstructor))
            .SelectMany(Changed)
            .Where(field => field.DeclaringType is { } owner && owners.Contains(owner))
            .Distinct();

    /// <summary>
    /// Each collection that the body loads waits for the first call that is made on it or is handed it: that call
    /// says whether it changes.
    /// </summary>
    private static IEnumerable<FieldInfo> Changed(MethodBase method)
    {
        var loaded = new List<FieldInfo>();
        foreach (var (code, member) in CompiledBody.Instructions(method))
        {
            if (Collection(code, member) is { } field)
            {
                loaded.Add(field);
                continue;
            }
            if (member is not MethodBase called || code.FlowControl != FlowControl.Call)
                continue;
            var index = loaded.FindLastIndex(field => IsCalledOn(called, field) || IsHanded(called, field));
            if (index < 0)
                continue;
            var (each, changes) = (loaded[index], !IsCalledOn(called, loaded[index]) || Changes.Contains(called.Name));
            loaded.RemoveAt(index);
            if (changes)
                yield return each;
        }
    }

    /// <summary>A static read-only collection that the instruction loads, directly or through its auto-property.</summary>
    private static FieldInfo? Collection(OpCode code, MemberInfo? member)
    {
        var field = member switch
        {
            FieldInfo loaded when code == OpCodes.Ldsfld => loaded,
            MethodInfo { IsStatic: true, IsSpecialName: true } getter => BackingField(getter),
            _ => null,
        };
        return
            field is { IsStatic: true, IsInitOnly: true, FieldType: { IsValueType: false } type }
            && type != typeof(string)
            && !type.IsArray
            && typeof(IEnumerable).IsAssignableFrom(type)
            && (
                field.GetCustomAttribute<CompilerGeneratedAttribute>() is null
                || field.Name.EndsWith("k__BackingField", StringComparison.Ordinal)
            )
            ? field
            : null;
    }

    private static FieldInfo? BackingField(MethodInfo getter) =>
        getter.Name.StartsWith("get_", StringComparison.Ordinal)
            ? getter.DeclaringType?.GetField($"<{getter.Name[4..]}>k__BackingField", CompiledBody.Declared)
            : null;

    private static bool IsCalledOn(MethodBase called, FieldInfo field) =>
        !called.IsStatic && called.DeclaringType is { } type && type.IsAssignableFrom(field.FieldType);

    private static bool IsHanded(MethodBase called, FieldInfo field) =>
        called
            .GetParameters()
            .Any(parameter =>
                parameter.ParameterType.IsAssignableFrom(field.FieldType) && !IsReader(parameter.ParameterType)
            );

    private static bool IsReader(Type type) =>
        Readers.Contains(type.IsGenericType ? type.GetGenericTypeDefinition() : type);
}
