using System.Collections;
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Quillory.Engine.Storage;

/// <summary>Teaches the serialiser the rules of <see cref="RecordJson"/>.</summary>
internal sealed class FieldContracts : IJsonTypeInfoResolver
{
    private const BindingFlags AnyMember = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// The field's type is known only at run time, so Describe closes this generic method over it
    /// by reflection.
    /// </summary>
    private static readonly MethodInfo DescribeValueGeneric = typeof(FieldContracts).GetMethod(
        nameof(DescribeValue),
        BindingFlags.Static | BindingFlags.NonPublic
    )!;

    private readonly DefaultJsonTypeInfoResolver standard = new();

    public JsonTypeInfo GetTypeInfo(Type type, JsonSerializerOptions options)
    {
        var contract = JsonTypeInfo.CreateJsonTypeInfo(type, options);
        // Kind is Object only where no converter handles the type as a value, list or dictionary.
        // A nullable struct is excluded too, as its null must survive.
        if (contract.Kind != JsonTypeInfoKind.Object || Nullable.GetUnderlyingType(type) is not null)
            return standard.GetTypeInfo(type, options);
        // A record starts from its own constructor, so a key missing from the JSON leaves the
        // initial value in place.
        contract.CreateObject = () => Blank(type);
        contract.OnSerializing = static record => (record as IJsonOnSerializing)?.OnSerializing();
        contract.OnDeserialized = static record => (record as IJsonOnDeserialized)?.OnDeserialized();
        foreach (var field in SavedFields(type))
            contract.Properties.Add(Describe(field, contract));
        return contract;
    }

    /// <summary>
    /// Base fields come before derived ones. Each level asks for its declared fields only, which
    /// reaches private fields of base classes and lists none twice. Reflection promises no order,
    /// so the metadata token supplies that of declaration.
    /// </summary>
    private static IEnumerable<FieldInfo> SavedFields(Type? type) =>
        type is null
            ? []
            : SavedFields(type.BaseType)
                .Concat(
                    type.GetFields(AnyMember | BindingFlags.DeclaredOnly)
                        .Where(field => field.IsPublic || field.IsDefined(typeof(JsonIncludeAttribute)))
                        .Where(field => !field.IsDefined(typeof(JsonIgnoreAttribute)))
                        .OrderBy(field => field.MetadataToken)
                );

    private static JsonPropertyInfo Describe(FieldInfo field, JsonTypeInfo owner)
    {
        var type = field.FieldType;
        var key = field.GetCustomAttribute<JsonPropertyNameAttribute>()?.Name ?? field.Name;
        if (type.IsValueType)
            return (JsonPropertyInfo)DescribeValueGeneric.MakeGenericMethod(type).Invoke(null, [field, owner, key])!;
        var property = owner.CreateJsonPropertyInfo(type, key);
        property.Get = record => WithoutNulls(field.GetValue(record), type);
        property.Set = (record, value) => field.SetValue(record, WithoutNulls(value, type));
        return property;
    }

    /// <summary>
    /// A number, a flag or an enum read through an untyped getter comes boxed: a late game's record has tens of
    /// thousands of them, and a busy restaurant saves it often. A typed getter writes them as they are.
    /// </summary>
    private static JsonPropertyInfo DescribeValue<T>(FieldInfo field, JsonTypeInfo owner, string key) =>
        JsonMetadataServices.CreatePropertyInfo(
            owner.Options,
            new JsonPropertyInfoValues<T>
            {
                IsProperty = false,
                IsPublic = field.IsPublic,
                DeclaringType = field.DeclaringType!,
                PropertyName = field.Name,
                JsonPropertyName = key,
                Getter = TypedReader<T>(field),
                Setter = (record, value) => field.SetValue(record, value),
            }
        );

    /// <summary>Reads the field of a record, private or not, as the value that it holds.</summary>
    private static Func<object, T> TypedReader<T>(FieldInfo field)
    {
        var owner = field.DeclaringType!;
        var reader = new DynamicMethod(field.Name, typeof(T), [typeof(object)], owner.Module, skipVisibility: true);
        var code = reader.GetILGenerator();
        code.Emit(OpCodes.Ldarg_0);
        // A boxed struct is unboxed to a reference to its contents, which Ldfld accepts as it does
        // an object, so the struct is not copied.
        code.Emit(owner.IsValueType ? OpCodes.Unbox : OpCodes.Castclass, owner);
        code.Emit(OpCodes.Ldfld, field);
        code.Emit(OpCodes.Ret);
        return reader.CreateDelegate<Func<object, T>>();
    }

    /// <summary>A list with gaps is copied, since a gap may mean something to the record that is being written.</summary>
    private static object WithoutNulls(object? value, Type type)
    {
        // A list of plain numbers never contains null and leaves here as it is, uncopied.
        if (value is not IList list || !list.Contains(null))
            return value ?? Blank(type);
        var itemType = type.GetElementType() ?? type.GenericTypeArguments[0];
        // For example, a list of "a" and null is written as "a" and "", while the record keeps its
        // null.
        var filled = (IList)(list is Array array ? array.Clone() : Activator.CreateInstance(type, list)!);
        for (var i = 0; i < filled.Count; i++)
            filled[i] ??= Blank(itemType);
        return filled;
    }

    private static object Blank(Type type)
    {
        if (type == typeof(string))
            return "";
        if (type.IsArray)
            return Array.CreateInstanceFromArrayType(type, 0);
        // Private constructors count as well. A type without a parameterless one comes back with
        // its fields zeroed and no initialiser run.
        return type.GetConstructor(AnyMember, [])?.Invoke(null) ?? RuntimeHelpers.GetUninitializedObject(type);
    }
}
