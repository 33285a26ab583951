// The parts of @minecraft/server the Revive script uses, as a small in-memory world with a tick
// clock. Like the game, it refuses the world to a script that is still loading (until the first
// player joins or tick passes) and changes to it while a before-event is being handled, and a kill
// goes through the hurt event like any other damage.

let early = true;
let readOnly = false;
let nextId = 1;
const entities = new Map();
const subscribers = new Map();

function reads(what) {
  if (early) {
    throw new Error(`${what} cannot be called in early-execution mode (while the script loads)`);
  }
}

function changes(what) {
  reads(what);
  if (readOnly) {
    throw new Error(`${what} cannot be called in read-only mode (inside a before-event)`);
  }
}

function signal(name) {
  return {
    subscribe(callback) {
      subscribers.set(name, [...(subscribers.get(name) ?? []), callback]);
      return callback;
    },
    unsubscribe(callback) {
      subscribers.set(name, (subscribers.get(name) ?? []).filter((c) => c !== callback));
    },
  };
}

function fire(name, event) {
  for (const callback of subscribers.get(name) ?? []) {
    callback(event);
  }
}

class Entity {
  constructor(typeId, location) {
    this.id = String(nextId++);
    this.typeId = typeId;
    this.location = { ...location };
    this.nameTag = "";
    this.tags = new Set();
    this.properties = new Map();
    this.isValid = true;
    this.dimension = overworld;
    entities.set(this.id, this);
  }

  hasTag(tag) {
    return this.tags.has(tag);
  }

  addTag(tag) {
    changes("addTag");
    this.tags.add(tag);
    return true;
  }

  removeTag(tag) {
    changes("removeTag");
    return this.tags.delete(tag);
  }

  getDynamicProperty(id) {
    return this.properties.get(id);
  }

  setDynamicProperty(id, value) {
    changes("setDynamicProperty");
    this.properties.set(id, value);
  }

  teleport(location) {
    changes("teleport");
    this.location = { ...location };
  }

  remove() {
    changes("remove");
    this.isValid = false;
    entities.delete(this.id);
  }

  getComponent() {
    return undefined;
  }
}

class Player extends Entity {
  constructor(name, health) {
    super("minecraft:player", { x: 0, y: 64, z: 0 });
    this.name = name;
    this.health = health;
    this.dead = false;
    this.effects = new Map();
    this.actionBar = "";
    const player = this;
    this.healthComponent = {
      typeId: "minecraft:health",
      get currentValue() {
        return player.health;
      },
      effectiveMax: 20,
      setCurrentValue(value) {
        changes("setCurrentValue");
        player.health = Math.max(0, Math.min(20, value));
        return true;
      },
    };
    this.onScreenDisplay = {
      setActionBar(text) {
        changes("setActionBar");
        player.actionBar = text;
      },
    };
  }

  getComponent(id) {
    return id === "minecraft:health" && !this.dead ? this.healthComponent : undefined;
  }

  addEffect(type, duration, options) {
    changes("addEffect");
    this.effects.set(type, { duration, ...options });
  }

  removeEffect(type) {
    changes("removeEffect");
    return this.effects.delete(type);
  }

  kill() {
    changes("kill");
    return hurt(this, 1000, "selfDestruct");
  }
}

const overworld = {
  id: "minecraft:overworld",
  spawnEntity(typeId, location) {
    changes("spawnEntity");
    return new Entity(typeId, location);
  },
  getEntities(options = {}) {
    return [...entities.values()].filter((e) => !options.type || e.typeId === options.type);
  },
};
const elsewhere = { getEntities: () => [] };

const queued = [];
const intervals = [];

export const system = {
  currentTick: 0,
  run(callback) {
    queued.push(callback);
    return queued.length;
  },
  runInterval(callback, ticks = 1) {
    intervals.push({ callback, ticks });
    return intervals.length;
  },
};

export const world = {
  beforeEvents: { entityHurt: signal("beforeHurt") },
  afterEvents: {
    playerInteractWithEntity: signal("afterInteract"),
    playerSpawn: signal("afterSpawn"),
    playerLeave: signal("afterLeave"),
  },
  messages: [],
  getEntity(id) {
    reads("getEntity");
    return entities.get(id);
  },
  getAllPlayers() {
    reads("getAllPlayers");
    return [...entities.values()].filter((e) => e instanceof Player);
  },
  getDimension(id) {
    reads("getDimension");
    return id === overworld.id ? overworld : elsewhere;
  },
  sendMessage(text) {
    changes("sendMessage");
    world.messages.push(text);
  },
};

/** Damage as the game deals it: a before-event that may cancel it, then the health taken. */
export function hurt(player, damage, cause = "entityAttack") {
  const event = { cancel: false, damage, damageSource: { cause }, hurtEntity: player };
  readOnly = true;
  try {
    fire("beforeHurt", event);
  } finally {
    readOnly = false;
  }
  if (event.cancel || player.dead) {
    return false;
  }
  player.health = Math.max(0, player.health - event.damage);
  if (player.health === 0) {
    player.dead = true;
  }
  return true;
}

export function join(name, health = 20) {
  early = false;
  const player = new Player(name, health);
  fire("afterSpawn", { player, initialSpawn: true });
  return player;
}

export function interact(player, target) {
  fire("afterInteract", { player, target });
}

/** Lets ticks pass: callbacks queued with run() first, then the intervals that are due. */
export function advance(ticks) {
  early = false;
  for (let i = 0; i < ticks; i++) {
    system.currentTick++;
    for (const callback of queued.splice(0)) {
      callback();
    }
    for (const { callback, ticks: every } of intervals) {
      if (system.currentTick % every === 0) {
        callback();
      }
    }
  }
}
