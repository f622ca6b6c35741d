namespace Clipzy.Engine.Storage;

/// <summary>Marks a non-public field that the record text form writes and reads all the same.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class StoredAttribute : Attribute { }

/// <summary>Marks a public field that the record text form leaves out (runtime references, assets).</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotStoredAttribute : Attribute { }
