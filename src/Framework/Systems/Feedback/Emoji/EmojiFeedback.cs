/*
 * Looks up a sprite by emoji type and shows it as a feedback; the type must be set before the
 * appearance, when OnPreAppear reads it.
 */
using Pulp.Diagnostics;
using Pulp.Rendering;
using Pulp.UI;

namespace YurnWorks.Systems.Feedback.Emoji;

public enum EmojiType
{
    None = 0,
    Shy = 1,
    LipOutFace = 2,
    HeartEyes = 3,
    GlassFace = 4,
    SphereEyeLaugh = 5,
    SlitEye = 6,
    CrySmiling = 7,
    ElipticalEye = 8,
    SlitEye2 = 9,
    SweatingFace = 10,
    LoudCrying = 11,
    OneEyeSlit = 12,
    Muck = 13,
    RollCrySmiling = 14,
    SimpleSmile = 15,
    Sad = 16,
}

[Serializable]
public record struct EmojiDetail(Sprite? emojiSprite, EmojiType type);

/// <summary>"ConfigAsset/Feedback/EmojiSpriteData" (file "EmojiSpriteData"): the sprite of each emoji.</summary>
public class EmojiSpriteData
{
    public List<EmojiDetail> emojiDetails = [];

    /// <summary>
    /// The first entry wins among duplicates. EmojiDetail is a struct, so a type without an entry
    /// gives a default one and hence a null sprite.
    /// </summary>
    public Sprite? GetSprite(EmojiType emojiType) => emojiDetails.FirstOrDefault(d => d.type == emojiType).emojiSprite;
}

/// <summary>An emoji that pops up.</summary>
public class EmojiFeedback : BaseFeedback
{
    public Image? image;
    public EmojiSpriteData? emojiSpriteData;
    public EmojiType emojiType = EmojiType.None;

    /// <summary>
    /// Returns itself for chaining. The type survives the pool, so a reused feedback shows its last
    /// emoji until set again.
    /// </summary>
    public EmojiFeedback SetEmojiType(EmojiType emojiType)
    {
        this.emojiType = emojiType;
        return this;
    }

    protected override void OnPreAppear()
    {
        base.OnPreAppear();
        Log.Message(emojiType.ToString());
        image!.Sprite = emojiSpriteData?.GetSprite(emojiType);
    }
}
