namespace Clipzy.Engine;

/// <summary>Writes the input of a frame in place of the device: where the pointer is, whether it is held, what is typed.</summary>
public interface IInputDriver
{
    /// <summary>Called at the start of every frame, before anything reads input; set what this frame reports.</summary>
    void Drive(InputState state);
}
