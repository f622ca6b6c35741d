namespace Clipzy.Engine.Storage;

/// <summary>
/// What a forgiving read of a record met and passed over: members that are not stored fields,
/// members written twice, values of the wrong type or out of range. Each is "path: what", with
/// paths such as currency.Coins._value or itemReferences[3].id.
/// </summary>
public sealed class RecordProblems
{
    private readonly List<string> _found = new();

    public IReadOnlyList<string> Found => _found;

    public bool Any => _found.Count > 0;

    public void Add(string path, string what) => _found.Add($"{path}: {what}");

    public override string ToString() => string.Join("; ", _found);
}
