namespace Tundrel.Engine;

/// <summary>Something drawn with an opacity from 0 (invisible) to 1 (opaque) that tweens can fade.</summary>
public interface IFadable
{
    float Opacity { get; set; }
}
