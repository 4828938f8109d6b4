namespace YurnWorks.Systems.Save;

/// <summary>Declared for games on the framework; the save file's form is the serializer's own format value.</summary>
public enum SaveFormat
{
    Binary = 0,
    JSON = 1,
}
