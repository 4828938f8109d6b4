namespace YurnWorks.Systems.Save;

/// <summary>A value that writes itself as the raw bytes of a file of its own.</summary>
public interface IDirectWritable
{
    byte[] GetByteArray();

    void SetWritable(byte[] byteArray);
}
