using Cordon.Platform.Ui;

namespace Cordon.Game.Shell;

/// <summary>
/// An overlay that goes away when the player touches it: the press goes on to what holds the overlay as any press
/// does, and then the overlay hides itself.
/// </summary>
public sealed class DisappearanceAfterPointreDown : Node
{
    public DisappearanceAfterPointreDown(string name) : base(name) => Filter = PointerFilter.Pass;

    public override bool OnPointerDown(PointerEvent e)
    {
        Active = false;
        return false;
    }
}
