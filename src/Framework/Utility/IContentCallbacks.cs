namespace YurnWorks.Utility;

/// <summary>Steps the content loader runs on a value just before its content is saved and just after it is loaded.</summary>
public interface IContentCallbacks
{
    void BeforeContentSave();

    void AfterContentLoad();
}
