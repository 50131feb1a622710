namespace Kettlebrawl.Battle;

/// <summary>The row templates of the boards, the live ranking and the kill feed.</summary>
public static class ResultRows
{
    public const float RowHeight = 78f;

    /// <summary>A free-for-all board row: place, hero, name, kills, gems and cups.</summary>
    public static readonly Template Solo = new("SoloRow", root =>
        Row(root, 900f, withPlace: true).Add(new RankResultItem())
    );

    /// <summary>A team or pairs board row: hero, name, kills, deaths and cups.</summary>
    public static readonly Template Team = new("TeamRow", root =>
        Row(root, 600f, withPlace: false).Add(new RankResultItem())
    );

    public static readonly Template Live = new("LiveRow", root =>
        Row(root, 340f, withPlace: true, small: true).Add(new realTimeRank())
    );

    public static readonly Template Kill = new("KillRow", root =>
    {
        Widget row = root.Add(new Widget()).Sized(520f, 64f);
        row.Panel().Color = Color.White.WithAlpha(0.92f);
        Label line = row.Label("", FontSizes.Small).Inset(left: 18f, right: 18f);
        root.Add(new RowFace { name = line, kind = RowFace.Kind.Kill });
        root.Add(new realTimeKillSC());
    });

    private static Node Row(Node root, float width, bool withPlace, bool small = false)
    {
        float height = small ? 56f : RowHeight;
        float size = small ? 24f : FontSizes.Small;
        Widget row = root.Add(new Widget()).Sized(width, height);
        row.Panel();
        Label? place = withPlace
            ? row.Label("#1", size, Palette.Gold).Sized(70f, height).At(Anchor.Left, 10f, 0f)
            : null;
        Image portrait = row.Image(null).Sized(height - 14f, height - 14f).At(Anchor.Left, withPlace ? 86f : 14f, 0f);
        float nameAt = (withPlace ? 86f : 14f) + height;
        Label name = row.Label("", size, align: TextAlign.Left)
            .Sized(width * 0.42f, height)
            .At(Anchor.Left, nameAt, 0f);
        Label figures = row.Label("", size, Palette.Lilac, TextAlign.Right)
            .Sized(width * 0.36f, height)
            .At(Anchor.Right, -18f, 0f);
        root.Add(
            new RowFace
            {
                place = place,
                portrait = portrait,
                name = name,
                figures = figures,
                kind = small ? RowFace.Kind.Live : RowFace.Kind.Board,
            }
        );
        return root;
    }
}

/// <summary>Shows a record on a row: who, and the figures that the row's board ranks by.</summary>
public sealed class RowFace : Component
{
    public enum Kind
    {
        Board,
        Live,
        Kill,
    }

    public Label? place;
    public Image? portrait;
    public required Label name;
    public Label? figures;
    public Kind kind;

    public void Show(HealthDamageManager.PlayerInfo info)
    {
        place?.Text = $"#{info.rank + 1}";
        portrait?.Sprite = Art.Find($"heroes/{info.heroType}/portrait");
        name.Text = UtilitySC.ShortenPlayerName(info.playerName, 15);
        name.Color = info.isLocalPlayer ? Palette.Gold : Color.White;
        figures?.Text =
            kind == Kind.Live
                ? $"{info.killCount} KO"
                : $"{info.killCount} KO  {info.gem} GEMS  {HealthDamageManager.SignedScore(info.resultScore)}";
    }

    public void ShowKill(HealthDamageManager.PlayerInfo killer, HealthDamageManager.PlayerInfo victim) =>
        name.Text =
            $"<color=#ffe04a>{UtilitySC.ShortenPlayerName(killer.playerName, 15)}</color>  KO  {UtilitySC.ShortenPlayerName(victim.playerName, 15)}";
}
