namespace Clipzy.Game.Catalogue;

/// <summary>Something worn on the back, such as wings.</summary>
public class Backdress : Accessory
{
}
