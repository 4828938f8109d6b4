using System.Collections;

namespace YurnWorks.Systems.Levels;

public interface ILevelController
{
    /// <summary>Starts loading <paramref name="iLevel"/>; the previous controller is none on the first load of a run.</summary>
    void LoadLevel(ILevel iLevel, ILevelController? iPreviousLevelController);

    IEnumerator LoadLevelAssetsAndConfiguration();

    IEnumerator UnLoadLevelAssetsAndConfiguration();
}
