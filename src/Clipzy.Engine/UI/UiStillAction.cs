namespace Clipzy.Engine.UI;

/// <summary>What the window does with the interface's still picture this frame.</summary>
internal enum UiStillAction
{
    /// <summary>No picture: every command is drawn as usual.</summary>
    DrawLive,

    /// <summary>The picture is still right: copy it in, then draw the other commands.</summary>
    CopyPicture,

    /// <summary>Draw the commands marked for the picture into it afresh, copy it in, then draw the others.</summary>
    RedrawPicture,
}
