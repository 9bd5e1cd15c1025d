using Cordon.Platform.Ui;

namespace Cordon.Desktop.Input;

/// <summary>Which mouse cursor the window shows: a pointing hand over a control the player can use, the arrow elsewhere.</summary>
public static class PointerCursor
{
    public static bool WantsHand(Node? hit)
    {
        for (Node? n = hit; n != null; n = n.Parent)
        {
            switch (n)
            {
                case Button b:
                    return b.Interactable;
                case Toggle t:
                    return t.Interactable;
                case Slider s:
                    return s.Interactable;
                case CanvasGroup { Interactable: false }:
                    return false;
            }
        }
        return false;
    }
}
