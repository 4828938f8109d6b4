using System.Runtime.CompilerServices;

namespace Pulp.Physics;

/// <summary>Room for the most points a contact reports, held in place so that no contact needs an array of its own.</summary>
[InlineArray(Capacity)]
internal struct ContactPointBuffer
{
    /// <summary>The library keeps at most four points per shape pair.</summary>
    public const int Capacity = 4;

    private ContactPoint element;
}
