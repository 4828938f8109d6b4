/*
 * Tells upright from sideways display; Portrait is zero, hence the default.
 */
namespace Pulp.Application;

public enum DisplayOrientation
{
    Portrait,
    Landscape,
}
