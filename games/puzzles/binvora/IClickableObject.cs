namespace Vorlane7.Binvora;

/// <summary>Something the player can press: an item or a platform.</summary>
public interface IClickableObject
{
    void OnHoldBegin();
    void OnHoldEnd();
    void OnSecondTap();
    void ReleaseInput();
}
