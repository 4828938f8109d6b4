namespace YurnWorks;

/// <summary>Object tags and other fixed names that the fruit game's content and code share.</summary>
public static class Constants
{
    public const string SLICABLE_TAG = "Slicable";
    public const string SLICABLE_PIECE_TAG = "SlicablePiece";
    public const string WALL_TAG = "Wall";
    public const string WALL_BOTTOM_TAG = "WallBottom";
    public const string BREAKABLEWOOD_TAG = "BreakableWood";

    public const string BLENDER_ANIMATOR_TURN_PARAMETER = "turn";
    public const string BLENDER_SMOOTY_MAINTEXTURE = "_BaseMap";
    public const string EMISSION_COLOR = "_EmissionColor";

    /// <summary>Slices after one release from which a combo shows.</summary>
    public const int SLICE_COMBO_COUNT = 2;

    /// <summary>Seconds of game time after a release within which slices count for a combo.</summary>
    public const float SLICE_COMBO_RESET_DURATION = 3f;
}
