/*
 * Adds a background tap to the window contract; BasePopUp answers it by disappearing.
 */
using YurnWorks.Systems.Windows;

namespace YurnWorks.Systems.PopUp;

public interface IPopUp : IWindow
{
    void OnBackgroundTap();
}
