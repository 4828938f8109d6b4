using Pulp;
using Pulp.Application;
using Pulp.Hosting;
using Pulp.IO;
using SliceAndBlend.Content;
using YurnWorks.Systems.Levels.Events;
using YurnWorks.Systems.Save;
using YurnWorks.UI.Level;

namespace Game.Tests.Content;

/// <summary>A returning player's first level, in the app's own scenes: the level label shows the saved level from the frame the level has loaded.</summary>
public sealed class LevelLabelTests : GameFixture
{
    public LevelLabelTests() : base(engine =>
    {
        (AppInfo.ScreenWidth, AppInfo.ScreenHeight) = (540, 960);
        HeadlessBackends.Install(engine);
        GameContent.Register(engine);
        var save = new SaveSystem.SaveData { ["Yurn.Level.CurrentLevelNumber"] = 8, ["Yurn.Level.HighestLevelNumber"] = 8 };
        File.WriteAllBytes(SaveSystem.SaveFullPath, SaveValueTypes.Serializer(SerializationFormat.Json).Serialize(save));
    })
    {
    }

    [Fact]
    public void TheLabelShowsTheSavedLevelFromTheFirstFrameOfTheLevel()
    {
        var loaded = Listen<LevelLoadedEvent>();
        while (loaded.Count == 0) Host.Step();

        Assert.Equal("Level 8", SceneObject.FindFirst<LevelPanel>()?.levelText?.Text);
    }
}
