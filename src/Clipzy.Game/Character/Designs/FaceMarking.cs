namespace Clipzy.Game.Character.Designs;

/// <summary>A mask painted on the face by full-body costumes.</summary>
public enum FaceMarking
{
    None,
    /// <summary>Dark patches round the eyes.</summary>
    PandaPatches,
    /// <summary>Panel seams and rivets across a metal face.</summary>
    RobotPanels,
    /// <summary>Freckle-like spots on the cheeks and forehead.</summary>
    AlienSpots,
}
