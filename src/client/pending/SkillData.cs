namespace Lanternmarch.Client;

// TODO: build with the skills.
public partial class SkillData : EngineObject;
