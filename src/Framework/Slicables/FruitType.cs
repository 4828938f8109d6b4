/*
 * Names the fruit kinds with explicit numbers, so entries can be reordered without changing what
 * stored values mean; an unset field reads as Default.
 */
namespace YurnWorks.Slicables;

/// <summary>The fruit kinds; stored as 32-bit integers.</summary>
public enum FruitType
{
    Default = 0,
    Apple = 1,
    Banana = 2,
    Carrot = 3,
    Cucumber = 4,
    Kiwi = 5,
    Lemonade = 6,
    Orange = 7,
    Peach = 8,
    Pear = 9,
    Pineapple = 10,
    Strawberry = 11,
    Avacado = 12,
    Carambola = 13,
    Coconut = 14,
    DragonFruit = 15,
    Fig = 16,
    Grapefruit = 17,
    Mango = 18,
    Melon = 19,
    Watermelon = 20,
}
