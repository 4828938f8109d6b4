namespace YurnWorks.Slicables;

/// <summary>The fruit catalogue ("ConfigAsset/AllFruits"): one template per kind, no empty entries.</summary>
public class AllFruits
{
    public List<Fruit> Fruits = new();

    /// <summary>The first template of <paramref name="type"/> in list order, or null when the catalogue lacks it; empty entries are passed over.</summary>
    public Fruit? GetFruit(FruitType type) => Fruits.Find(fruit => fruit is not null && fruit.FruitType == type);
}
