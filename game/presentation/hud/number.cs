namespace Kettlebrawl.Presentation;

/// <summary>Shows a whole number as a row of digit pictures, laid edge to edge by their widths.</summary>
#pragma warning disable CS8981 // Scenes and the round intro know the display by this name.
public sealed class number : Component
{
    /// <summary>The styles whose digits live with the round intro's art, numbered with two figures.</summary>
    private static readonly string[] IntroStyles = ["ui_stage_num", "ui_round_num"];

    /// <summary>One slot for each digit position; as many as the longest number shown.</summary>
    public Node[] m_gameNum = [];

    /// <summary>How many slots to make.</summary>
    public int slots = 2;

    /// <summary>The digit style, which names the pictures.</summary>
    public string m_str = "ui_round_num";

    public Sprite?[] m_sprNum = new Sprite?[10];

    /// <summary>Units between the first positions of the slots.</summary>
    public float m_fGap = -0.35f;

    public Vector2 m_pos;
    public Vector2 m_scale = Vector2.One;
    public bool m_bCreateImage;
    public bool m_bInit;

    public SortingLayer sortingLayer = SortingLayer.GOCanvas2;

    public void InitObject()
    {
        if (m_bInit)
            return;
        m_bInit = true;
        m_gameNum = new Node[slots];
        for (int i = 0; i < 10; i++)
            m_sprNum[i] = UtilitySC.LoadResource<Sprite>(SpritePath(m_str, i));
        for (int j = 0; j < slots; j++)
        {
            Vector2 at = new(m_fGap * j + m_pos.X, m_pos.Y);
            Node digit;
            if (m_bCreateImage && Node.Widget is { } holder)
            {
                // On a canvas the digits are images in pixels, as large as their pictures times the scale.
                Vector2 size = (m_sprNum[0]?.Size ?? Vector2.One) * m_scale;
                digit = holder.Add(new Image(), $"Digit {j}").Sized(size.X, size.Y).At(at.X, at.Y).Node;
            }
            else
            {
                digit = Node.Child($"Digit {j}", at);
                digit.LocalScale = m_scale;
                digit.Add(new SpriteRenderer { SortingLayer = sortingLayer, SortingOrder = 2 });
            }
            digit.Layer = Node.Layer;
            m_gameNum[j] = digit;
        }
    }

    public static string SpritePath(string style, int digit) =>
        IntroStyles.Contains(style) ? $"Effect/Eff_UI/{style}_{digit:D2}" : $"UI_image/number/{style}_{digit}";

    /// <summary>Shows the number; digits beyond the slots are dropped, and slots beyond the number keep their picture.</summary>
    public void SetNumberRound(ulong n)
    {
        InitObject();
        string text = n.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Slot 0 stays put; each later digit starts where the one before it ends.
        float sum = m_gameNum.Length > 0 ? XOf(m_gameNum[0]) : 0f;
        for (int i = 0; i < text.Length && i < m_gameNum.Length; i++)
        {
            Sprite? picture = m_sprNum[text[i] - '0'];
            SetPicture(m_gameNum[i], picture);
            float half = Width(picture) * MathF.Abs(m_scale.X) / 2f;
            if (i > 0)
            {
                sum += half;
                Place(m_gameNum[i], sum);
            }
            sum += half;
        }
    }

    /// <summary>Fades every digit to the colour's opacity, keeping its own colour.</summary>
    public void AnimColor(Color c)
    {
        foreach (Node digit in m_gameNum)
        {
            if (digit.Get<SpriteRenderer>() is { } sprite)
                sprite.Color = sprite.Color.WithAlpha(c.A);
            else if (digit.Get<Image>() is { } image)
                image.Color = image.Color.WithAlpha(c.A);
        }
    }

    protected override void OnCreated() => InitObject();

    /// <summary>Pixels on a canvas, units in the world.</summary>
    private float Width(Sprite? picture) =>
        picture is null ? 0f
        : m_bCreateImage ? picture.Size.X
        : picture.WorldSize.X;

    private static float XOf(Node digit) =>
        digit.Widget is { } image ? image.AnchoredPosition.X : digit.LocalPosition.X;

    private static void Place(Node digit, float x)
    {
        if (digit.Widget is { } image)
            image.AnchoredPosition = image.AnchoredPosition with { X = x };
        else
            digit.LocalPosition = digit.LocalPosition with { X = x };
    }

    private static void SetPicture(Node digit, Sprite? picture)
    {
        if (digit.Get<SpriteRenderer>() is { } sprite)
            sprite.Sprite = picture;
        else if (digit.Get<Image>() is { } image)
            image.Sprite = picture;
    }
}
