namespace Wayfarer.Presentation;

// The visuals that the pool keeps alive by itself on the scripts' word: speech bubbles, sounds and tombstones.
public sealed partial class SmallItemManager
{
    private readonly List<IActiveItem> _activeTips = [];
    private readonly List<IActiveItem> _activeAudios = [];
    private readonly Dictionary<int, CharacterMuBeiView> _activeMubei = [];

    /// <summary>Shows a speech bubble above a unit for <paramref name="duration"/> seconds.</summary>
    public void TryCreateCharacterTipAsync(
        RumbleCharacterController character, string desc, float duration, Action<int>? onRecycle, int smallId,
        string resName)
    {
        var info = new EffectItemInfo { resName = resName, ID = new SmallId(smallId, SmallItemType.CharacterTip) };
        var anchor = character.view.hpBarPos;
        InitiateItemAsync<SmallCharacterTip>(info, anchor, Quaternion.Identity, Live.WorldCanvas, tip =>
        {
            if (tip is null)
                return;
            tip.text?.Text = desc;
            _activeTips.Add(new CharacterTipView(character, tip, duration, onRecycle));
        });
    }

    /// <summary>Ends every bubble of the unit in the next pass.</summary>
    public void TryRecycleCharacterTip(RumbleCharacterController? character)
    {
        foreach (var tip in _activeTips)
        {
            if (tip.IsEqual(character?.view?.trans))
                tip.IsNeedRecycle = true;
        }
    }

    /// <summary>Plays a clip on a carrier that follows the target.</summary>
    public void TryPlaySeAudioAsync(Transform target, AudioClip? clip)
    {
        if (!clip.IsAlive())
            return;

        var info = new EffectItemInfo { resName = "audio_se", ID = BuiltInVisuals.SoundCarrier };
        InitiateItemAsync<SeAudioItem>(info, target.Position, Quaternion.Identity, itemRoot, carrier =>
        {
            if (carrier is null)
                return;
            carrier.Play(clip);
            _activeAudios.Add(new AudioItemView(target, carrier));
        });
    }

    /// <summary>Places a dead monster's tombstone. There is at most one for each kind of monster.</summary>
    public void TryCreateCharacterMuBeiAsync(MapContentSimple? character, Vector2 pos)
    {
        if (character is null || !_activeMubei.TryAdd(character.mapObjId.cfgId, default))
            return;

        var key = character.mapObjId.cfgId;
        ShowOnCanvas<CharacterMubei>(BuiltInVisuals.Tombstone, pos, mubei =>
        {
            if (mubei is not null)
                _activeMubei[key] = new CharacterMuBeiView(character, mubei);
        });
    }

    /// <summary>Takes a tombstone away, unless it is still loading.</summary>
    public void TryRecycleCharacterMuBei(MapContentSimple? character)
    {
        if (character is null || _activeMubei.GetValueOrDefault(character.mapObjId.cfgId).IsEmpty)
            return;
        _activeMubei.Remove(character.mapObjId.cfgId, out var tombstone);
        Recycle(tombstone.mubei);
    }
}
