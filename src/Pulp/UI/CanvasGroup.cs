namespace Pulp.UI;

/// <summary>Settings shared by a whole UI subtree: its alpha, whether its widgets react, whether it takes hits.</summary>
public sealed class CanvasGroup : Component
{
    private float alpha = 1f;

    /// <summary>Multiplies into the alpha of everything drawn below; 0 still takes hits.</summary>
    public float Alpha
    {
        get => alpha;
        set => alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>False makes every widget below refuse presses (they still block hits).</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>False removes the whole subtree from pointer hit tests, so presses reach what lies behind.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Whether no enabled group on <paramref name="obj"/> or its ancestors switches interaction off.</summary>
    public static bool AllowsInteraction(SceneObject obj)
    {
        for (var t = obj.Transform; t is not null; t = t.Parent)
            foreach (var component in t.SceneObject.Components)
                if (component is CanvasGroup { Enabled: true, Interactable: false }) return false;
        return true;
    }

    internal static CanvasGroup? On(SceneObject obj)
    {
        foreach (var component in obj.Components)
            if (component is CanvasGroup { Enabled: true } group) return group;
        return null;
    }
}
