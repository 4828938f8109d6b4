/*
 * Wraps a scene path so that SceneSystem can keep lists of scenes and still pass an entry wherever
 * a scene name or path is expected as a string.
 */
using YurnWorks.Utility;

namespace YurnWorks.Systems.Scenes;

/// <summary>Names one scene by its path in the build's scene list ("folders/name.extension").</summary>
[Serializable]
public sealed class SceneReference : IContentCallbacks
{
    private string scenePath = string.Empty;

    public SceneReference()
    {
    }

    public SceneReference(string scenePath) => this.scenePath = scenePath;

    public string ScenePath
    {
        get => scenePath;
        set => scenePath = value;
    }

    /// <summary>
    /// A null reference throws here, at the conversion, instead of travelling on as a null path.
    /// </summary>
    public static implicit operator string(SceneReference reference)
    {
        ArgumentNullException.ThrowIfNull(reference);
        return reference.scenePath;
    }

    public void BeforeContentSave()
    {
    }

    public void AfterContentLoad()
    {
    }

    public override string ToString() => scenePath;
}
