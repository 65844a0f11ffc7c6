# Shared by ./play, ./test and ./dev. They source it from the project's root.

GAME_PACKAGES=(fontconfig fonts-noto-cjk libgl1 libegl1 libgles2 libgl1-mesa-dri
  libx11-6 libxext6 libxcursor1 libxi6 libxrandr2 libxfixes3 libxss1 libxtst6)
TEST_PACKAGES=(xvfb xdotool)

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

if ! command -v dotnet >/dev/null; then
  echo "Lanternmarch needs the .NET 10 SDK: https://dotnet.microsoft.com/download" >&2
  exit 1
fi

# Installs those of the named Debian packages that are missing. Other systems bring their own.
need_packages() {
  command -v dpkg-query >/dev/null || return 0
  local package missing=() as_root=()
  for package in "$@"; do
    [[ $(dpkg-query -W -f='${db:Status-Status}\n' "$package" 2>/dev/null) == installed* ]] || missing+=("$package")
  done
  ((${#missing[@]})) || return 0

  if ((EUID != 0)); then
    if ! sudo -n true 2>/dev/null; then
      echo "Some system packages are missing. Please run:" >&2
      echo "  sudo apt-get install ${missing[*]}" >&2
      exit 1
    fi
    as_root=(sudo)
  fi
  echo "Installing ${missing[*]}" >&2
  "${as_root[@]}" apt-get update -qq >&2
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive \
    apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
}

# build PROJECT NAME: builds the project unless nothing has changed since its last build.
build() {
  unless_fresh "artifacts/$2.built" dotnet build "$1" -c Release -v quiet
}

# unless_fresh STAMP COMMAND...: runs the command unless no source has changed since the stamp, and then stamps. Two
# commands started together in one checkout take turns: the second waits for the first's build and then finds it fresh,
# rather than build over the files that the first is writing.
unless_fresh() {
  local stamp=$1 output lock
  shift
  mkdir -p artifacts
  exec {lock}>"$stamp.lock"
  if command -v flock >/dev/null; then
    flock "$lock"
  fi
  if [[ -f $stamp && -z $(find src tools ./*.props -newer "$stamp" -print -quit) ]]; then
    exec {lock}>&-
    return 0
  fi
  if [[ -f $stamp ]]; then
    echo "Building..." >&2
  else
    echo "Building for the first time: fetching packages and compiling takes a minute or two..." >&2
  fi
  # Stamped with the time the build began, so that a source saved during the build makes the next one build again.
  touch "$stamp.$$"
  if ! output=$("$@" 2>&1); then
    rm -f "$stamp.$$"
    sort -u <<<"$output" >&2
    exit 1
  fi
  mv "$stamp.$$" "$stamp"
  exec {lock}>&-
}

# The path of a built program.
program() {
  echo "$PWD/artifacts/bin/$1/release/$1.dll"
}

# publish PROJECT NAME: builds the program compiled ahead for this machine, which starts without waiting for the
# compiler, unless nothing has changed since. The first time, the compiler's package is fetched.
publish() {
  unless_fresh "artifacts/$2.published" dotnet publish "$1" -c Release -v quiet -p:PublishReadyToRun=true -o "artifacts/publish/$2"
}

# The path of a published program.
published() {
  echo "$PWD/artifacts/publish/$1/$1.dll"
}
