/*
 * Lets SaveSystem list an object and move its saved fields, with hooks around that.
 */
namespace YurnWorks.Systems.Save;

public interface ISavable
{
    void PostLoad();

    void Load();

    void PreSave();

    void Save();
}
