using Clipzy.Game.Catalogue;

namespace Clipzy.Content.Catalogue;

/// <summary>
/// One filming place: kind, texts, price and subscriber goal, popularity, and its slot layout as the
/// decorations of each slot kind it has (the first of each kind is free: the set's own furniture).
/// </summary>
public sealed record LocationDesign(string Name, LocationType Type, string Description, int Coins, int Subscribers,
    int UnlockClipzyCoins, float Popularity, IReadOnlyList<(LocationDecorationType Slot, DecorationDesign[] Choices)> Slots);
