/*
 * Pairs a system's setup with its teardown, such as registering and unregistering event handlers.
 */
namespace YurnWorks.Systems;

public interface ISystem
{
    void Initialize();

    void DeInitialize();
}
