/*
 * Holds the application's settings with their code defaults. Assigning the EngineLogType property
 * also passes the filter to the platform, while writing the public field only changes the stored
 * value.
 */
using YurnWorks.Systems.Save;

namespace YurnWorks.Systems.App;

/// <summary>The application settings asset ("ConfigAsset/AppSettings").</summary>
public class AppSettings
{
    public AppQuality qualityLevel = AppQuality.High;
    public SaveFormat saveFormat = SaveFormat.JSON;
    public EngineLogType engineLogType = EngineLogType.Exception;
    public string devModeButtonText = "Enable Dev Mode";

    public AppQuality QualityLevel => qualityLevel;

    public SaveFormat SaveFormat => saveFormat;

    /// <summary>Setting applies the filter at once.</summary>
    public EngineLogType EngineLogType
    {
        get => engineLogType;
        set
        {
            // Stored first, because SetLogType reads the field.
            engineLogType = value;
            SetLogType();
        }
    }

    /// <summary>
    /// AppSystem.Platform begins as null and must be set before this runs.
    /// </summary>
    private void SetLogType() => AppSystem.Platform.SetLogFilter(engineLogType);
}
