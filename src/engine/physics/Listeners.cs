namespace Wimo.Engine;

/// <summary>A component that hears when its object's 2D collider overlaps another and either is a trigger.</summary>
public interface ITriggerListener2D
{
    void OnTriggerEnter2D(Collider2D other);

    void OnTriggerExit2D(Collider2D other) { }
}

/// <summary>A component that hears when its object's solid 2D collider bumps into another.</summary>
public interface ICollisionListener2D
{
    void OnCollisionEnter2D(Collider2D other);

    void OnCollisionExit2D(Collider2D other) { }
}

/// <summary>A component that hears when its object's 3D box overlaps another and either is a trigger.</summary>
public interface ITriggerListener3D
{
    void OnTriggerEnter(BoxCollider3D other);

    void OnTriggerExit(BoxCollider3D other) { }
}
