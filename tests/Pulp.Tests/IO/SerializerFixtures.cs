namespace Pulp.Tests.IO;

public record Scores
{
    public double FinalScore;
    public double BestScore;
}

public sealed record LevelRecord(int Number, string Name, float Speed);

public enum Fruit
{
    Apple = 1,
    Kiwi = 5,
}

/// <summary>A class whose constructor fills a list, to catch readers that append to it instead of replacing it.</summary>
public sealed class Inventory
{
    public List<int> Items = [1, 2];

    public override bool Equals(object? obj) => obj is Inventory other && Items.SequenceEqual(other.Items);

    public override int GetHashCode() => Items.Count;
}

/// <summary>Holds a value of any allowed type, so nested values must carry their type name.</summary>
public sealed record Holder
{
    public object? Payload;
}

/// <summary>Holds a subclass of its declared type, so the member must carry the subclass's name.</summary>
public sealed record StateHolder
{
    public GameState? State;
}

public abstract record GameState;

public sealed record ReadyState : GameState;

public sealed record PlayingState : GameState;

public sealed record WonState : GameState;

/// <summary>On no list by name: allowed only as a subclass of a type-value base.</summary>
public sealed record AuthoredState : GameState;

/// <summary>Never on the allow-list; counts its constructions so a test can prove none happened.</summary>
public sealed class Forbidden
{
    public static int Constructed;

    public Forbidden() => Constructed++;
}
