namespace Cordon.Desktop.Input;

/// <summary>Where a frame's input comes from: the window in the game, a script in tests.</summary>
public interface IInputSource
{
    InputFrame Poll();
}
