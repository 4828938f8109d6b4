namespace YurnWorks.Utilities.HelperClasses;

/// <summary>A list whose neighbours wrap around at both ends.</summary>
public class CircularList<T> : List<T>
{
    public T GetBack(int i) => this[i == 0 ? Count - 1 : i - 1];

    public T GetFront(int i) => this[i == Count - 1 ? 0 : i + 1];
}
