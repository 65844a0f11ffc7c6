// TODO: remove each line once its namespace holds a type.
namespace ClientFramework { }

namespace Kv.Attributes { }

namespace Kv.UI { }

namespace Lanternmarch.Engine { }

namespace Lanternmarch.Engine.Services { }

namespace Lanternmarch.Engine.UI { }

namespace Lanternmarch.Tables { }

namespace RedDot { }

namespace ShareLibs { }
