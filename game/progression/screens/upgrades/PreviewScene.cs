namespace Corvanth.Upgrades;

/// <summary>
/// A gun tried out before it is bought or upgraded: the player's hero holds it on a little stage and fires it, at
/// the gun's own rate and in its own pattern, at a training dummy that stands about as much as a hero does. The hits
/// count with the gun's next tier, without touching the player's own record. A fallen dummy is replaced.
/// </summary>
public sealed class PreviewScene : Component, IOneOfAKind<PreviewScene>
{
    private const float OpenSeconds = 0.3f;
    private const float CloseSeconds = 0.2f;

    /// <summary>Pixels per world unit of the hero on the stage.</summary>
    private const float FigureScale = 40f;

    /// <summary>Pixels from the stage's bottom to where the hero and the dummy stand.</summary>
    private const float FeetHeight = 90f;

    /// <summary>Height of the ground's picture, and how far its grass lies below the picture's top.</summary>
    private const float GroundHeight = 230f,
        GroundSurface = 72f;

    /// <summary>Health of a dummy: about a hero's, so that shots to a kill compare with a battle's.</summary>
    public const float DummyHealth = 1200f;

    /// <summary>Seconds between a dummy's fall and the next one standing.</summary>
    private const float RespawnSeconds = 0.8f;

    /// <summary>Where a shot leaves, from the hero's feet, pixels; the gun's own muzzle is added to it.</summary>
    private static readonly Vector2 Shoulder = new(40f, 150f);

    /// <summary>The highest tier that a preview shows.</summary>
    private const int LastPreviewTier = 2;

    public static PreviewScene? instance => OneOfAKind<PreviewScene>.Current;

    public required Widget preLayout;
    public required Widget board;
    public required Widget stage;
    public required Widget heroPos;
    public required Widget dummyPos;
    public required Label title;
    public required Label tierText;
    public required Widget PreviewLoading;

    public WeaponType currentWeapon;

    /// <summary>The damage of one hit, with the next tier's upgrade.</summary>
    public float previewDamage;

    public bool ready;

    private HeroSpineController? player;
    private Widget? monster;
    private Bar? monsterHealth;
    private float health;
    private GunData? gun;

    public bool IsOpen => board.Active;

    /// <summary>Opens on a gun and starts firing once the window is up.</summary>
    public void ShowPreview(WeaponType weapon)
    {
        if (!GunObject.Table.TryGetValue(weapon, out GunData? data))
            return;
        StopSequences();
        GA.PreviewGun(weapon.ToString());
        (currentWeapon, gun) = (weapon, data);
        int tier = UpgradesData.Instance.localPlayer.Of(weapon).currentTier;
        UpgradesData.Instance.UpgradePreviewWeaponData(
            weapon,
            Math.Min(tier + 1, LastPreviewTier),
            out WeaponUpgradeData preview
        );
        previewDamage = data.bullet.damage + preview.damage;
        title.Text = UtilitySC.StringTypeToName(weapon.ToString()).ToUpperInvariant();
        tierText.Text = tier < LastPreviewTier ? "WITH THE NEXT TIER'S UPGRADES" : "WITH EVERY UPGRADE";

        player.IfExists()?.Node.Destroy();
        player = HeroFigure.Place(PlayerGlobalSettings.Instance.selectedType, heroPos.Node, FigureScale);
        if (Art.Find($"guns/{weapon}/gun") is { } picture)
            player.Hold(picture);
        DropDummy();

        board.Active = true;
        preLayout.Zoom = Vector2.Zero;
        new Tween(preLayout.Node, OpenSeconds, t => preLayout.Zoom = new Vector2(t))
            .Eased(Ease.OutBack)
            .Then(OnSpawnWeapon);
    }

    /// <summary>The hero starts firing; the dummy is watched while the window is open.</summary>
    public void OnSpawnWeapon()
    {
        // A preview opened again before its window was up starts its show once.
        StopSequences();
        ready = true;
        Run(Fire());
        Run(StartPreview());
    }

    public void ClosePreview()
    {
        if (!board.Active)
            return;
        AudioManager.instance.IfExists()?.BackButton();
        ready = false;
        new Tween(preLayout.Node, CloseSeconds, t => preLayout.Zoom = new Vector2(1f - t)).Then(() =>
        {
            StopSequences();
            monster?.Node.Destroy();
            monster = null;
            player.IfExists()?.Node.Destroy();
            player = null;
            foreach (Node shot in stage.Node.Children.Where(child => child.Name == "Shot").ToList())
                shot.Destroy();
            board.Active = false;
        });
    }

    /// <summary>Every second: a fallen dummy is replaced.</summary>
    private IEnumerable<Wait> StartPreview()
    {
        while (board.Active)
        {
            if (monster is null)
                DropDummy();
            yield return Wait.Seconds(1f);
        }
    }

    private IEnumerable<Wait> Fire()
    {
        while (board.Active && gun is { } data)
        {
            if (monster is not null && health > 0f)
                Shoot(data);
            yield return Wait.Seconds(Math.Max(data.fireRate, 0.2f));
        }
    }

    /// <summary>One shot: a bullet for each of the gun's start points when it spreads, or its burst one by one.</summary>
    private void Shoot(GunData data)
    {
        player.IfExists()?.PlayGunAnimation();
        Vector2 muzzle = heroPos.ScreenRect.Center + Shoulder + data.muzzle * FigureScale - stage.ScreenRect.Center;
        Image flash = stage.Image(Skin.Glow, data.colors[0].WithAlpha(0.9f)).Sized(90f).Named("Shot");
        flash.IgnoresPointer = true;
        flash.Shift = muzzle;
        flash.Pop(0.4f);
        flash.Node.Destroy(0.12f);

        int bullets = data.isBulletSpread ? Math.Max(data.startPoints.Length, 1) : Math.Max(data.burstAmount, 1);
        float share = previewDamage / bullets;
        for (int i = 0; i < bullets; i++)
        {
            float lift = data.isBulletSpread ? (i - (bullets - 1) / 2f) * 40f : 0f;
            LaunchBullet(data, muzzle, lift, share, delay: data.isBulletSpread ? 0f : i * 0.08f);
        }
    }

    private void LaunchBullet(GunData data, Vector2 from, float lift, float damage, float delay)
    {
        Vector2 to = dummyPos.ScreenRect.Center + new Vector2(0f, 190f + lift) - stage.ScreenRect.Center;
        bool lobbed = data.bullet.gravity > 0.5f;
        float seconds = lobbed
            ? 0.6f
            : Math.Clamp(600f / Math.Max(data.bulletSpeed * FigureScale, 1f) * 8f, 0.12f, 0.35f);
        float size = Math.Clamp(data.bullet.radius * 2f * FigureScale, 18f, 60f);
        // Ink round the gun's body colour, with a highlight of its flash colour.
        Image bullet = stage.Image(Skin.Disc, Palette.Ink).Sized(size + 10f).Named("Shot");
        bullet.IgnoresPointer = true;
        bullet.Image(Skin.Disc, data.colors[Math.Min(1, data.colors.Length - 1)]).Inset(5f);
        bullet.Image(Skin.Disc, data.colors[0]).Sized(size * 0.4f).At(-size * 0.15f, size * 0.15f);
        bullet.Shift = from;
        bullet.Active = delay <= 0f;
        new Tween(bullet.Node, seconds, t =>
        {
            bullet.Active = true;
            Vector2 place = Vector2.Lerp(from, to, t);
            if (lobbed)
                place.Y += MathF.Sin(t * MathF.PI) * 160f;
            bullet.Shift = place;
        })
            .Delayed(delay)
            .Then(() =>
            {
                bullet.Node.Destroy();
                Hit(damage);
            });
    }

    private void Hit(float damage)
    {
        if (monster is null || health <= 0f)
            return;
        health = Math.Max(0f, health - damage);
        monsterHealth?.Set(Mathf.RoundToInt(health), (int)DummyHealth);
        monster.Shake(0.15f);
        monster.FloatText($"-{Mathf.RoundToInt(damage)}", Palette.Gold);
        if (health <= 0f)
            Fall(monster);
    }

    /// <summary>The dummy tips over and fades; the watch puts up another.</summary>
    private void Fall(Widget fallen)
    {
        AudioManager.instance.IfExists()?.PlayAchiveItem();
        new Tween(fallen.Node, RespawnSeconds, t =>
        {
            fallen.Node.LocalRotation = -80f * Ease.OutBack.Apply(Math.Min(t * 2f, 1f));
            fallen.Alpha = 1f - t;
        }).Then(() =>
        {
            fallen.Node.Destroy();
            if (monster == fallen)
                monster = null;
        });
    }

    /// <summary>A new dummy drops onto its spot.</summary>
    private void DropDummy()
    {
        monster?.Node.Destroy();
        health = DummyHealth;
        Widget dummy = dummyPos.Box("Dummy").Sized(220f, 360f).At(Anchor.Bottom, 0f, 0f);
        dummy.Image(Art.Get("preview/dummy"));
        monsterHealth = dummy.Bar(Hue.Red).Sized(200f, 34f).At(Anchor.Top, 0f, 40f);
        monsterHealth.Set(Mathf.RoundToInt(health), (int)DummyHealth);
        dummy.Shift = new Vector2(0f, 300f);
        new Tween(dummy.Node, 0.35f, t => dummy.Shift = new Vector2(0f, 300f * (1f - t))).Eased(Ease.OutBounce);
        monster = dummy;
        PreviewLoading.Active = false;
    }

    /// <summary>The preview window, hidden, over everything else of the canvas.</summary>
    public static PreviewScene Build(Widget canvas)
    {
        Widget board = canvas.Box("WeaponPreview").Hidden();
        board.Shade(0.8f);
        Image window = board.Panel("PreviewWindow").Sized(1400f, 800f).At(0f, -20f);
        Label title = window.Label("", FontSizes.Heading).Sized(900f, 70f).At(Anchor.Top, 0f, -30f).Named("PreviewGun");
        Label tier = window.Label("", FontSizes.Body, Palette.Gold).Sized(900f, 50f).At(Anchor.Top, 0f, -96f);

        Widget stage = window.Box("Stage").Inset(40f, 160f, 40f, 40f);
        stage.Clips = true;
        stage.Add(new Backdrop { Hue = Hue.Teal });
        stage.Image(Art.Get("preview/scenery")).Inset(0f).Named("Scenery").IgnoresPointer = true;
        // The grass runs past both ends of the stage, so that only its top edge shows; its surface is where the feet stand.
        stage
            .Image(Art.Get("preview/ground"))
            .Sized(1480f, GroundHeight)
            .At(Anchor.Bottom, 0f, FeetHeight + GroundSurface - GroundHeight)
            .Named("Ground");
        Widget heroPos = stage.Box("HeroPos").Sized(0f).At(Anchor.BottomLeft, 260f, FeetHeight);
        Widget dummyPos = stage.Box("DummyPos").Sized(240f, 380f).At(Anchor.BottomRight, -200f, FeetHeight);
        Widget loading = stage.Spinner().Sized(120f).At(0f, 40f);
        window.CloseButton(() => instance?.ClosePreview()).Named("ClosePreview");

        return canvas.Node.Add(
            new PreviewScene
            {
                preLayout = window,
                board = board,
                stage = stage,
                heroPos = heroPos,
                dummyPos = dummyPos,
                title = title,
                tierText = tier,
                PreviewLoading = loading,
            }
        );
    }
}
