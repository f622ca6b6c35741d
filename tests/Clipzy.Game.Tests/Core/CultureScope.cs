using System.Globalization;

namespace Clipzy.Game.Tests.Core;

/// <summary>Switches the current culture for one test and puts the old one back.</summary>
public sealed class CultureScope : IDisposable
{
    private readonly CultureInfo _previous = CultureInfo.CurrentCulture;

    public CultureScope(CultureInfo culture) => CultureInfo.CurrentCulture = culture;

    public void Dispose() => CultureInfo.CurrentCulture = _previous;
}
