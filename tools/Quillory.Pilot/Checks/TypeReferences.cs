using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;

namespace Quillory.Pilot;

/// <summary>
/// What each type of an assembly names in its compiled code: its bases, members' types and every type, method and
/// field that its bodies use. Nested types and the compiler's closures count as part of the type they sit in, and the
/// files come from the symbols, so that a partial is read together with its class wherever it lives.
/// </summary>
public sealed class TypeReferences
{
    private readonly Assembly assembly;
    private readonly Dictionary<int, string> fileOfMethod;
    private readonly Dictionary<Type, HashSet<Type>> named = [];
    private readonly Dictionary<Type, HashSet<string>> files = [];

    /// <param name="sourceFolder">The folder that file paths are given from, with forward slashes.</param>
    public TypeReferences(Assembly assembly, string sourceFolder)
    {
        this.assembly = assembly;
        fileOfMethod = FilesOfMethods(Path.ChangeExtension(assembly.Location, ".pdb"), sourceFolder);
        foreach (var type in assembly.GetTypes())
            Read(type);
    }

    /// <summary>The assembly's own types that are not inside another.</summary>
    public IEnumerable<Type> Types => named.Keys;

    /// <summary>The assembly's own outer types that a type's code names, itself left out.</summary>
    public IReadOnlySet<Type> NamedBy(Type type) => named[type];

    /// <summary>The files that a type's code is written in, from the source folder.</summary>
    public IReadOnlySet<string> FilesOf(Type type) => files[type];

    private static Type Outermost(Type type)
    {
        while (type.DeclaringType is { } outer)
            type = outer;
        return type.IsGenericType ? type.GetGenericTypeDefinition() : type;
    }

    private void Read(Type type)
    {
        var owner = Outermost(type);
        var names = Entry(named, owner);
        var where = Entry(files, owner);
        void Name(Type? each) => AddType(names, each);
        Name(type.BaseType);
        Array.ForEach(type.GetInterfaces(), Name);
        foreach (var field in type.GetFields(CompiledBody.Declared))
            Name(field.FieldType);
        foreach (var property in type.GetProperties(CompiledBody.Declared))
            Name(property.PropertyType);
        foreach (var method in CompiledBody.MethodsOf(type))
        {
            if (method is MethodInfo info)
                Name(info.ReturnType);
            foreach (var parameter in method.GetParameters())
                Name(parameter.ParameterType);
            ReadBody(method, names);
            if (fileOfMethod.TryGetValue(method.MetadataToken, out var file))
                where.Add(file);
        }
        names.Remove(owner);
    }

    private static HashSet<TValue> Entry<TValue>(Dictionary<Type, HashSet<TValue>> table, Type key)
    {
        if (!table.TryGetValue(key, out var set))
            table[key] = set = [];
        return set;
    }

    private void AddType(HashSet<Type> names, Type? type)
    {
        if (type is null || type.IsGenericParameter)
            return;
        if (type.HasElementType)
        {
            AddType(names, type.GetElementType());
            return;
        }
        if (type.IsGenericType)
            Array.ForEach(type.GetGenericArguments(), each => AddType(names, each));
        if (type.Assembly == assembly)
            names.Add(Outermost(type));
    }

    /// <summary>Names what the body's instructions point to.</summary>
    private void ReadBody(MethodBase method, HashSet<Type> names)
    {
        foreach (var (_, member) in CompiledBody.Instructions(method))
            Name(member, names);
    }

    private void Name(MemberInfo? member, HashSet<Type> names)
    {
        switch (member)
        {
            case Type type:
                AddType(names, type);
                break;
            case MethodInfo { IsGenericMethod: true } method:
                Array.ForEach(method.GetGenericArguments(), each => AddType(names, each));
                AddType(names, method.DeclaringType);
                break;
            case not null:
                AddType(names, member.DeclaringType);
                break;
        }
    }

    /// <summary>The file of each method that has code, by its token, from the assembly's portable symbols.</summary>
    private static Dictionary<int, string> FilesOfMethods(string symbols, string sourceFolder)
    {
        using var stream = File.OpenRead(symbols);
        using var provider = MetadataReaderProvider.FromPortablePdbStream(stream);
        var reader = provider.GetMetadataReader();
        var folder = sourceFolder.Replace('\\', '/').TrimEnd('/') + "/";
        Dictionary<int, string> found = [];
        foreach (var handle in reader.MethodDebugInformation)
        {
            var information = reader.GetMethodDebugInformation(handle);
            var document = information.Document.IsNil
                ? information.GetSequencePoints().Select(point => point.Document).FirstOrDefault()
                : information.Document;
            if (document.IsNil)
                continue;
            var path = reader.GetString(reader.GetDocument(document).Name).Replace('\\', '/');
            if (path.StartsWith(folder, StringComparison.Ordinal))
                found[MetadataTokens.GetToken(handle.ToDefinitionHandle())] = path[folder.Length..];
        }
        return found;
    }
}
