using Pulp.Diagnostics;
using Pulp.IO;

namespace YurnWorks.Systems.App;

/// <summary>The application settings asset ("ConfigAsset/AppSettings").</summary>
public class AppSettings
{
    public AppQuality qualityLevel = AppQuality.High;
    public SerializationFormat saveFormat = SerializationFormat.Json;

    /// <summary>The log filter applied at start; <see cref="LogType.Exception"/> lets every message through.</summary>
    public LogType engineLogType = LogType.Exception;

    public string devModeButtonText = "Enable Dev Mode";

    public AppQuality QualityLevel => qualityLevel;

    public SerializationFormat SaveFormat => saveFormat;

    /// <summary>Setting applies the filter at once.</summary>
    public LogType EngineLogType
    {
        get => engineLogType;
        set
        {
            engineLogType = value;
            SetLogType();
        }
    }

    private void SetLogType() => Log.FilterLogType = engineLogType;
}
