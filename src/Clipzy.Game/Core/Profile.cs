namespace Clipzy.Game.Core;

/// <summary>The player's social counters. Posts raise subscribers and likes; following is only shown.</summary>
public class Profile
{
    public SmartValue<long> subscribers = new(0);
    public SmartValue<long> likes = new(0);
    public SmartValue<long> followwing = new(0);
}
