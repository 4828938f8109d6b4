/*
 * Closes the generic AssetRef over sprite atlases and materials, giving each asset kind its own
 * serializable, non-generic type.
 */
using Pulp.Assets;
using Pulp.Rendering;

namespace YurnWorks.Systems.Assets.ReferenceTypes;

[Serializable]
public class AtlasReference : AssetRef<SpriteAtlas>
{
    public AtlasReference(string guid) : base(guid)
    {
    }
}

[Serializable]
public class MaterialReference : AssetRef<Material>
{
    public MaterialReference(string guid) : base(guid)
    {
    }
}
