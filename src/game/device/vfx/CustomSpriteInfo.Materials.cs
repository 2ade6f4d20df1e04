/*
 * Keeps counted copies of one source material, so that renderers with the same mask and offset
 * settings share one. Get picks the slot by those two settings, makes the copy on first use and
 * counts the holder. Release must be called with the same settings; it counts down and destroys
 * the copy with its last holder. Its result tells CustomSpriteInfo when to forget the whole entry.
 */
namespace Tools.VFX.Runtime.CustomSprites;

internal sealed partial class CustomSpriteInfo
{
    /// <summary>The variants of one source material, one slot for each mask interaction with and without the random offset.</summary>
    internal sealed class MaterialInstances(Material source, bool supportDynamicBatching, Sprite? mainTexture)
    {
        public const string RandomKeyword = "VFX_TOOLS_RANDOM_OFFSET";
        public const string StencilCompId = "_StencilComp";

        // The stencil tests of the graphics interfaces: always, less or equal, greater.
        private const float StencilAlways = 8;
        private const float StencilLessEqual = 4;
        private const float StencilGreater = 5;

        /// <summary>
        /// The index is the mask value, plus 3 with the random offset: mask value 1 gives 1 without
        /// it and 4 with it. Slot 0 stays empty, because Get answers that case with the source
        /// itself.
        /// </summary>
        private readonly MaterialInstance?[] _instances = new MaterialInstance?[6];
        private readonly Material _source = source;
        private readonly bool _supportDynamicBatching = supportDynamicBatching;
        private readonly Sprite? _mainTexture = mainTexture;

        public Material Get(bool useRandomOffset, SpriteMaskInteraction maskInteraction)
        {
            var index = IndexOf(useRandomOffset, maskInteraction);
            if (index is < 1 or > 5)
                return _source;

            var slot = _instances[index] ??= new MaterialInstance();
            // A slot outlives its copy, so one that was released to the end gets a fresh copy here
            // and counts up from 0 again.
            if (!slot.Initialized)
                slot._instance = MakeCopy(useRandomOffset, maskInteraction);
            slot._references++;
            return slot._instance!;
        }

        /// <summary>True when no slot holds a copy any more, so the entry can go.</summary>
        public bool Release(Material? material, bool useRandomOffset, SpriteMaskInteraction maskInteraction)
        {
            var index = IndexOf(useRandomOffset, maskInteraction);
            // A material that is not this slot's copy leaves the count alone, so a stray release
            // can't take the copy from its holders.
            if (index is >= 1 and <= 5 && _instances[index] is { } slot && material is not null && slot._instance == material)
                slot.Release();
            return _instances.All(instance => instance is not { Initialized: true });
        }

        // Tells the copies apart when materials are listed.
        private string NameOf(bool useRandomOffset, SpriteMaskInteraction maskInteraction) =>
            _source.Name + " (" + (_supportDynamicBatching ? "Batched" : "Instanced") + (useRandomOffset ? ", Randomized" : "")
            + (maskInteraction == SpriteMaskInteraction.None ? "" : $", {maskInteraction}") + ")";

        private static int IndexOf(bool useRandomOffset, SpriteMaskInteraction maskInteraction) => (int)maskInteraction + (useRandomOffset ? 3 : 0);

        private Material MakeCopy(bool useRandomOffset, SpriteMaskInteraction maskInteraction)
        {
            var copy = new Material(_source) { EnableInstancing = !_supportDynamicBatching, Name = NameOf(useRandomOffset, maskInteraction) };
            // With instancing and a random offset, CustomSpriteRenderer's property block carries
            // the vector and no texture, so the copy itself must hold the texture.
            if (!_supportDynamicBatching)
                copy.MainTex = _mainTexture ?? Sprite.White;
            // The keyword is set either way, so the copy doesn't depend on the state it took over
            // from the source.
            if (useRandomOffset)
                copy.EnableKeyword(RandomKeyword);
            else
                copy.DisableKeyword(RandomKeyword);
            copy.SetFloat(StencilCompId, maskInteraction switch
            {
                SpriteMaskInteraction.VisibleInsideMask => StencilLessEqual,
                SpriteMaskInteraction.VisibleOutsideMask => StencilGreater,
                _ => StencilAlways,
            });
            return copy;
        }
    }

    /// <summary>One shared copy of a material and how many renderers hold it.</summary>
    internal sealed class MaterialInstance
    {
        public Material? _instance;
        public int _references;

        public bool Initialized => _instance is not null;

        public void Release()
        {
            // Tests the count before lowering it: at 2 it drops to 1 and the copy stays, at 1 it
            // drops to 0 and the copy is destroyed.
            if (_references-- > 1)
                return;

            _instance?.Destroy();
            _instance = null;
        }
    }
}
