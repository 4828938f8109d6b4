using YurnWorks.Systems.Windows.Loading;

namespace YurnWorks.Systems.Scenes;

public interface ISceneSystem
{
    IReadOnlyList<SceneReference> GameScenes { get; }

    /// <summary>Loads the scene into slot <paramref name="sceneOrderIndex"/>; the callback comes once it is in place and active.</summary>
    void LoadScene(string sceneName, int sceneOrderIndex, LoadingType loadingType, Action? OnSceneLoaded);

    bool IsSceneOpen(string sceneNameOrPath);

    bool IsSceneValid(string sceneNameOrPath);
}
