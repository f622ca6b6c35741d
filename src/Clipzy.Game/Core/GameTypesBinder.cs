using System.Reflection;
using Clipzy.Engine;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Clipzy.Game.Core;

/// <summary>
/// Resolves the "$type" names of polymorphic JSON to the game's own record types only: game
/// classes (no components), engine value types, primitives and the standard collections of those.
/// Any other name is refused before an object is made, so a text cannot make the reader construct
/// an arbitrary class of the runtime.
/// </summary>
public sealed class GameTypesBinder : DefaultSerializationBinder
{
    public static readonly GameTypesBinder Instance = new();

    private static readonly Assembly GameAssembly = typeof(GameTypesBinder).Assembly;
    private static readonly Assembly EngineAssembly = typeof(Component).Assembly;
    private static readonly Assembly CoreAssembly = typeof(object).Assembly;

    private static readonly HashSet<Type> CoreTypes = new()
    {
        typeof(string), typeof(bool), typeof(byte), typeof(sbyte), typeof(short), typeof(ushort), typeof(int), typeof(uint),
        typeof(long), typeof(ulong), typeof(float), typeof(double), typeof(decimal), typeof(char),
        typeof(DateTime), typeof(DateTimeOffset), typeof(TimeSpan), typeof(Guid), typeof(object),
    };

    private static readonly HashSet<Type> Collections = new()
    {
        typeof(List<>), typeof(Dictionary<,>), typeof(HashSet<>), typeof(KeyValuePair<,>), typeof(Nullable<>),
    };

    public override Type BindToType(string? assemblyName, string typeName)
    {
        var fullName = assemblyName is null ? typeName : typeName + ", " + assemblyName;
        Type? type;
        try
        {
            type = Type.GetType(fullName, ResolveAssembly, ResolveType, throwOnError: false);
        }
        catch (Exception e) when (e is ArgumentException or FileLoadException or BadImageFormatException)
        {
            type = null;
        }
        if (type is null || !IsAllowed(type))
            throw new JsonSerializationException($"'{fullName}' is not one of the game's own types, so it is not read.");
        return type;
    }

    /// <summary>True for the types a game text may name.</summary>
    public static bool IsAllowed(Type type)
    {
        if (type.IsArray) return type.GetArrayRank() == 1 && IsAllowed(type.GetElementType()!);
        if (type.IsGenericType && !type.IsGenericTypeDefinition)
        {
            var definition = type.GetGenericTypeDefinition();
            var known = definition.Assembly == GameAssembly ? IsGameType(definition) : Collections.Contains(definition);
            return known && type.GetGenericArguments().All(IsAllowed);
        }
        if (type.Assembly == GameAssembly) return IsGameType(type);
        if (type.Assembly == EngineAssembly) return type.IsValueType;
        return CoreTypes.Contains(type);
    }

    private static bool IsGameType(Type type) =>
        !typeof(Delegate).IsAssignableFrom(type) && !typeof(Component).IsAssignableFrom(type) && !(type.IsAbstract && type.IsSealed);

    // Only assemblies that are already part of the game are searched; nothing is loaded by name.
    private static Assembly? ResolveAssembly(AssemblyName name)
    {
        foreach (var a in new[] { GameAssembly, EngineAssembly, CoreAssembly })
            if (string.Equals(a.GetName().Name, name.Name, StringComparison.Ordinal)) return a;
        if (name.Name is "mscorlib" or "System.Runtime" or "System.Collections" or "System.Private.CoreLib") return CoreAssembly;
        return null;
    }

    private static Type? ResolveType(Assembly? assembly, string name, bool ignoreCase)
    {
        if (assembly is not null) return assembly.GetType(name, throwOnError: false, ignoreCase);
        return CoreAssembly.GetType(name, false, ignoreCase) ?? GameAssembly.GetType(name, false, ignoreCase);
    }
}
