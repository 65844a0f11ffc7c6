/*
 * Shows the first _star renderers and hides the rest; zero hides all.
 */
namespace Lanternmarch.Client;

public sealed class ActorSceneStar : GameComponent
{
    public List<SpriteRenderer> stars = [];

    public void SetStar(int _star)
    {
        for (var index = 0; index < stars.Count; index++)
            stars[index].SetActive(index < _star);
    }
}
