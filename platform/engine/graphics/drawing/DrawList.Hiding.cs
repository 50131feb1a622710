namespace Kettlebrawl.Engine;

public sealed partial class DrawList
{
    /// <summary>Window pixels along a side of the cells in which what opaque parts cover is reckoned.</summary>
    private const int CellSide = 16;

    /// <summary>How far a rectangle that is cut back still reaches under what covers it, in window pixels.</summary>
    private const float HiddenOverlap = 1f;

    /// <summary>Every fan drawn this frame, in the order drawn.</summary>
    private readonly List<Piece> pieces = [];

    /// <summary>
    /// Cell by cell, row after row from the picture's upper left corner: whether opaque parts drawn later cover it whole.
    /// </summary>
    private bool[] covered = [];
    private Rect picture;
    private int columns;
    private int rows;

    /// <summary>
    /// Before the frame is painted, drops what lies wholly under opaque parts drawn after it and cuts back the sides
    /// of upright rectangles that do: the sky and the far hills behind the near ones, the backdrop behind the ground.
    /// What is cut away was painted over without blending, so the picture stays as it was, and a software renderer
    /// fills only the pixels that show.
    /// </summary>
    private void HideCovered()
    {
        if (pieces.Count == 0 || picture.IsEmpty)
            return;
        columns = (int)MathF.Ceiling(picture.Width / CellSide);
        rows = (int)MathF.Ceiling(picture.Height / CellSide);
        if (covered.Length < columns * rows)
            covered = new bool[columns * rows];
        Array.Clear(covered, 0, columns * rows);

        for (int i = pieces.Count - 1; i >= 0; i--)
        {
            Piece piece = pieces[i];
            // The letterbox's bars lie outside the picture.
            if (piece.Area.Intersect(picture) != piece.Area)
                continue;
            (int left, int upper, int right, int lower) = CellsTouched(piece.Area);
            if (IsCovered(left, upper, right, lower))
            {
                Collapse(piece);
                continue;
            }
            if (piece.IsRectangle)
                CutBack(piece, left, upper, right, lower);
            if (piece.Opaque && piece.IsRectangle)
                Cover(piece.Area);
        }
    }

    /// <summary>Notes a fan just added, with what of the window it may paint.</summary>
    private void NoteFan(ReadOnlySpan<DrawVertex> corners, Rect bounds, bool opaque)
    {
        Rect area = bounds.Intersect(Clip);
        if (area.IsEmpty)
            return;
        pieces.Add(
            new Piece(vertexCount - 3 * (corners.Length - 2), corners.Length, area, opaque, IsUprightRectangle(corners))
        );
    }

    /// <summary>
    /// Whether the fan is a rectangle upright on the window whose picture and colours run evenly across it, so that
    /// any smaller upright rectangle of it can be painted from its corners alone.
    /// </summary>
    private static bool IsUprightRectangle(ReadOnlySpan<DrawVertex> corners)
    {
        if (corners.Length != 4)
            return false;
        (Vector2 a, Vector2 b, Vector2 c, Vector2 d) = (
            corners[0].Position,
            corners[1].Position,
            corners[2].Position,
            corners[3].Position
        );
        bool isUpright =
            (a.Y == b.Y && b.X == c.X && c.Y == d.Y && d.X == a.X)
            || (a.X == b.X && b.Y == c.Y && c.X == d.X && d.Y == a.Y);
        if (!isUpright || a.X == c.X || a.Y == c.Y)
            return false;
        Vector2 skew =
            corners[0].TexturePoint + corners[2].TexturePoint - corners[1].TexturePoint - corners[3].TexturePoint;
        if (MathF.Abs(skew.X) > 1e-6f || MathF.Abs(skew.Y) > 1e-6f)
            return false;
        for (int shift = 0; shift < 32; shift += 8)
        {
            if (
                Channel(corners[0].Color, shift) + Channel(corners[2].Color, shift)
                != Channel(corners[1].Color, shift) + Channel(corners[3].Color, shift)
            )
                return false;
        }
        return true;

        static int Channel(uint color, int shift) => (int)(color >> shift & 0xFF);
    }

    /// <summary>The columns and rows of the cells that an area of the picture touches, in part or whole.</summary>
    private (int Left, int Upper, int Right, int Lower) CellsTouched(Rect area) =>
        (
            (int)MathF.Floor((area.X - picture.X) / CellSide),
            (int)MathF.Floor((area.Y - picture.Y) / CellSide),
            Math.Min(columns - 1, (int)MathF.Ceiling((area.XMax - picture.X) / CellSide) - 1),
            Math.Min(rows - 1, (int)MathF.Ceiling((area.YMax - picture.Y) / CellSide) - 1)
        );

    private bool IsCovered(int left, int upper, int right, int lower)
    {
        for (int row = upper; row <= lower; row++)
        {
            for (int column = left; column <= right; column++)
            {
                if (!covered[row * columns + column])
                    return false;
            }
        }
        return true;
    }

    /// <summary>Marks the cells whose part of the picture lies wholly inside an opaque area.</summary>
    private void Cover(Rect area)
    {
        int left = Math.Max(0, (int)MathF.Ceiling((area.X - picture.X) / CellSide));
        int upper = Math.Max(0, (int)MathF.Ceiling((area.Y - picture.Y) / CellSide));
        // The last cells of a row or column may reach past the picture's edge.
        int right = area.XMax >= picture.XMax ? columns - 1 : (int)MathF.Floor((area.XMax - picture.X) / CellSide) - 1;
        int lower = area.YMax >= picture.YMax ? rows - 1 : (int)MathF.Floor((area.YMax - picture.Y) / CellSide) - 1;
        for (int row = upper; row <= lower; row++)
            Array.Fill(covered, true, row * columns + left, Math.Max(0, right - left + 1));
    }

    /// <summary>Moves each side of an upright rectangle in past the whole rows or columns of cells that hide it.</summary>
    private void CutBack(Piece piece, int left, int upper, int right, int lower)
    {
        int top = upper;
        while (top <= lower && IsCovered(left, top, right, top))
            top++;
        int bottom = lower;
        while (bottom >= top && IsCovered(left, bottom, right, bottom))
            bottom--;
        int first = left;
        while (first <= right && IsCovered(first, top, first, bottom))
            first++;
        int last = right;
        while (last >= first && IsCovered(last, top, last, bottom))
            last--;
        if (top == upper && bottom == lower && first == left && last == right)
            return;

        Rect area = piece.Area;
        Rect kept = Rect.FromCorners(
            new Vector2(
                first == left ? area.X : MathF.Max(area.X, CellEdge(picture.X, first) - HiddenOverlap),
                top == upper ? area.Y : MathF.Max(area.Y, CellEdge(picture.Y, top) - HiddenOverlap)
            ),
            new Vector2(
                last == right ? area.XMax : MathF.Min(area.XMax, CellEdge(picture.X, last + 1) + HiddenOverlap),
                bottom == lower ? area.YMax : MathF.Min(area.YMax, CellEdge(picture.Y, bottom + 1) + HiddenOverlap)
            )
        );
        Reshape(piece, kept);
    }

    private static float CellEdge(float origin, int cell) => origin + cell * CellSide;

    /// <summary>Paints only part of an upright rectangle: its corners move in, and their texture points and colours with them.</summary>
    private void Reshape(Piece piece, Rect kept)
    {
        Span<DrawVertex> triangles = vertices.AsSpan(piece.Start, 6);
        // A fan of four corners is drawn as the triangles (0, 1, 2) and (0, 2, 3).
        ReadOnlySpan<DrawVertex> corners = [triangles[0], triangles[1], triangles[2], triangles[5]];
        Vector2 origin = corners[0].Position;
        Vector2 alongB = corners[1].Position - origin;
        Vector2 alongD = corners[3].Position - origin;
        Vector2 least = Vector2.Min(Vector2.Min(corners[0].Position, corners[1].Position), corners[2].Position);
        Span<DrawVertex> moved = stackalloc DrawVertex[4];
        for (int i = 0; i < 4; i++)
        {
            Vector2 at = corners[i].Position;
            var to = new Vector2(at.X == least.X ? kept.X : kept.XMax, at.Y == least.Y ? kept.Y : kept.YMax);
            float b = Vector2.Dot(to - origin, alongB) / alongB.LengthSquared();
            float d = Vector2.Dot(to - origin, alongD) / alongD.LengthSquared();
            moved[i] = new DrawVertex(
                to,
                Blend(corners[0].Color, corners[1].Color, corners[3].Color, b, d),
                corners[0].TexturePoint
                    + b * (corners[1].TexturePoint - corners[0].TexturePoint)
                    + d * (corners[3].TexturePoint - corners[0].TexturePoint)
            );
        }
        (triangles[0], triangles[1], triangles[2]) = (moved[0], moved[1], moved[2]);
        (triangles[3], triangles[4], triangles[5]) = (moved[0], moved[2], moved[3]);
    }

    /// <summary>The colour at a point of a rectangle whose colours run evenly from its first corner along two sides.</summary>
    private static uint Blend(uint origin, uint alongB, uint alongD, float b, float d)
    {
        uint blended = 0;
        for (int shift = 0; shift < 32; shift += 8)
        {
            float start = origin >> shift & 0xFF;
            float value = start + b * ((alongB >> shift & 0xFF) - start) + d * ((alongD >> shift & 0xFF) - start);
            blended |= (uint)Math.Clamp(MathF.Round(value), 0f, 255f) << shift;
        }
        return blended;
    }

    /// <summary>Leaves a fan's triangles with no area, so that they paint nothing.</summary>
    private void Collapse(Piece piece)
    {
        int count = 3 * (piece.Corners - 2);
        Span<DrawVertex> triangles = vertices.AsSpan(piece.Start, count);
        DrawVertex first = triangles[0];
        triangles.Fill(first);
    }

    /// <summary>A fan as drawn: where its triangles start, its corners, and what of the window it may paint.</summary>
    private readonly record struct Piece(int Start, int Corners, Rect Area, bool Opaque, bool IsRectangle);
}
