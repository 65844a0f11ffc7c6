namespace Lanternmarch.Engine;

// Components on a collider's object, or on its body's, implement these to hear of its contacts. The calls come after the
// physics step, so they may move, release or destroy anything. Stay is called for every step after the one of enter.

public interface ITriggerEnter2D
{
    void OnTriggerEnter2D(Collider2D other);
}

public interface ITriggerStay2D
{
    void OnTriggerStay2D(Collider2D other);
}

public interface ITriggerExit2D
{
    void OnTriggerExit2D(Collider2D other);
}

public interface ICollisionEnter2D
{
    void OnCollisionEnter2D(Collider2D other);
}

public interface ICollisionStay2D
{
    void OnCollisionStay2D(Collider2D other);
}

public interface ICollisionExit2D
{
    void OnCollisionExit2D(Collider2D other);
}
