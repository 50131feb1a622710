namespace Kettlebrawl.Engine;

/// <summary>Where a painter keeps the pixels of atlas pages.</summary>
public interface ITextureStore
{
    IPageTexture CreateTexture(int width, int height);
}
