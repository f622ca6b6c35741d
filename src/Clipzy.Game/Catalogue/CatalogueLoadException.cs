namespace Clipzy.Game.Catalogue;

/// <summary>The item catalogue file is missing or cannot be read; the message says which and where.</summary>
public sealed class CatalogueLoadException : Exception
{
    public CatalogueLoadException(string message, Exception? inner = null)
        : base(message, inner)
    {
    }
}
