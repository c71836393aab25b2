namespace Tetherline.Shared;

/// <summary>A label that speaks from the text table and is told when the language switches, to word itself again.</summary>
public interface ITextListener
{
    void Refresh();
}
