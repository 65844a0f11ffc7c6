namespace Lanternmarch.Client;

// TODO: build with the battle's actors.
public partial class ActorEntity : EntityBase;
