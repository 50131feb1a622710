namespace Corvanth.WeaponItems;

// The small behaviours of the items' objects: fading slashes, hit sounds and a bomb's fuse.
public static partial class ItemTemplates
{
    /// <summary>A slash shows at once and fades over its short life, widening a little as it goes.</summary>
    private sealed class SlashFade : Component
    {
        public float seconds;
        private float shownAt;
        private SpriteRenderer? look;
        private Vector2 size;

        protected override void OnCreated()
        {
            look = Node.Get<SpriteRenderer>();
            size = Node.LocalScale;
        }

        protected override void OnActivated() => shownAt = Time.Now;

        protected override void OnUpdate()
        {
            float t = Mathf.Clamp01((Time.Now - shownAt) / MathF.Max(seconds, 0.01f));
            if (look is not null)
                look.Color = look.Color with { A = 1f - t * t };
            Node.LocalScale = size * (1f + 0.25f * t);
        }
    }

    /// <summary>The item's hit sound, once for each object, when it strikes a fighter.</summary>
    private sealed class ItemHitSound : Component
    {
        public SoundClip? clip;
        private bool played;

        protected override void OnActivated() => played = false;

        protected override void OnTrigger(Contact contact) => Struck(contact);

        protected override void OnContact(Contact contact) => Struck(contact);

        private void Struck(Contact contact)
        {
            if (played || clip is null || !contact.Other.IsFighter)
                return;
            played = true;
            if (Camera.Sees(Node.Position))
                AudioManager.instance.IfExists()?.PlayOneShotEffectsMixer(clip);
        }
    }

    /// <summary>A time bomb's light blinks faster and faster, with a beep, until it goes off.</summary>
    private sealed class FuseBlink : Component
    {
        public required Node light;
        public float fuse;
        private float armedAt;
        private float nextBeep;

        protected override void OnActivated()
        {
            armedAt = Time.Now;
            nextBeep = 0f;
        }

        protected override void OnUpdate()
        {
            float left = fuse - (Time.Now - armedAt);
            float period = Mathf.Lerp(0.12f, 0.6f, Mathf.Clamp01(left / MathF.Max(fuse, 0.01f)));
            float age = Time.Now - armedAt;
            light.Active = age % period < period * 0.5f;
            if (age < nextBeep)
                return;
            nextBeep = age + period;
            if (Camera.Sees(Node.Position) && Sounds.Find("explosions/beep") is { } beep)
                AudioManager.instance.IfExists()?.PlayOneShotEffectsMixer(beep);
        }
    }
}
