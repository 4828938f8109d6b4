using YurnWorks.Systems.Windows;

namespace YurnWorks.Systems.Tutorial;

/// <summary>Marks the windows that are hand tutorials.</summary>
public interface IHandTutorial : IWindow
{
}
