// The parts of @minecraft/server the Revive script uses, as a small in-memory world with a tick
// clock. Like the game, it refuses the world to a script that is still loading (until the first
// player joins or tick passes) and changes to it while a before-event is being handled, a kill
// goes through the hurt event like any other damage, nothing can be placed above or below a
// dimension's height range, and a totem of undying in either hand saves its holder from a hit
// that would kill them.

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

export class LocationOutOfWorldBoundariesError extends Error {}

export const EquipmentSlot = { Mainhand: "Mainhand", Offhand: "Offhand" };
export const EntityDamageCause = { entityAttack: "entityAttack", selfDestruct: "selfDestruct", void: "void" };

function inside(dimension, location) {
  const { min, max } = dimension.heightRange;
  if (location.y < min || location.y >= max) {
    throw new LocationOutOfWorldBoundariesError(`y ${location.y} is outside ${dimension.id}'s height range ${min}..${max}`);
  }
}

/** What the script threw, as the game's content log keeps it: an error ends only that callback. */
export const errors = [];

function guarded(callback, ...args) {
  try {
    callback(...args);
  } catch (error) {
    errors.push(String(error?.stack ?? error));
  }
}

function fire(name, event) {
  for (const callback of subscribers.get(name) ?? []) {
    guarded(callback, event);
  }
}

class Entity {
  constructor(typeId, location, dimension = overworld) {
    this.id = String(nextId++);
    this.typeId = typeId;
    this.location = { ...location };
    this.nameTag = "";
    this.tags = new Set();
    this.properties = new Map();
    this.isValid = true;
    this.dimension = dimension;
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

  teleport(location, options = {}) {
    changes("teleport");
    const dimension = options.dimension ?? this.dimension;
    inside(dimension, location);
    this.dimension = dimension;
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
    this.hands = new Map();
    this.totemsUsed = 0;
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
    if (this.dead) {
      return undefined;
    }
    if (id === "minecraft:equippable") {
      return { typeId: id, getEquipment: (slot) => this.hands.get(slot) };
    }
    return id === "minecraft:health" ? this.healthComponent : undefined;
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

class Dimension {
  constructor(id, min, max) {
    this.id = id;
    this.heightRange = { min, max };
  }

  spawnEntity(typeId, location) {
    changes("spawnEntity");
    inside(this, location);
    return new Entity(typeId, location, this);
  }

  getEntities(options = {}) {
    return [...entities.values()].filter((e) => e.dimension === this && (!options.type || e.typeId === options.type));
  }
}

const overworld = new Dimension("minecraft:overworld", -64, 320);
const dimensions = new Map([overworld, new Dimension("minecraft:nether", 0, 128), new Dimension("minecraft:the_end", 0, 256)].map((d) => [d.id, d]));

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
  beforeEvents: { entityHurt: signal("beforeHurt"), entityHeal: signal("beforeHeal") },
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
    return dimensions.get(id);
  },
  sendMessage(text) {
    changes("sendMessage");
    world.messages.push(text);
  },
};

/** Fires a before-event, in which the world is read-only; returns whether it went through. */
function before(name, event) {
  readOnly = true;
  try {
    fire(name, event);
  } finally {
    readOnly = false;
  }
  return !event.cancel;
}

/** Damage as the game deals it: a before-event that may cancel it, then the health taken. */
export function hurt(player, damage, cause = "entityAttack") {
  const event = { cancel: false, damage, damageSource: { cause }, hurtEntity: player };
  if (!before("beforeHurt", event) || player.dead) {
    return false;
  }
  player.health = Math.max(0, player.health - event.damage);
  const totem = [EquipmentSlot.Mainhand, EquipmentSlot.Offhand].find((slot) => player.hands.get(slot)?.typeId === "minecraft:totem_of_undying");
  if (player.health === 0 && totem && cause !== EntityDamageCause.selfDestruct) {
    player.hands.delete(totem);
    player.totemsUsed++;
    player.health = 1;
  } else if (player.health === 0) {
    player.dead = true;
  }
  return true;
}

/** Healing as the game gives it (regeneration, food, potions): a before-event that may cancel it. */
export function heal(player, healing, cause = "Regeneration") {
  const event = { cancel: false, healing, healSource: { cause }, healedEntity: player };
  if (!before("beforeHeal", event) || player.dead) {
    return false;
  }
  player.health = Math.min(20, player.health + event.healing);
  return true;
}

/** Puts an item in one of the player's hands. */
export function hold(player, slot, typeId) {
  player.hands.set(slot, { typeId, amount: 1 });
}

/** Moves a player without a script's doing: walking, falling, a portal to another dimension. */
export function move(player, location, dimensionId = player.dimension.id) {
  player.dimension = dimensions.get(dimensionId);
  player.location = { ...location };
}

/**
 * The world as a /reload leaves it for the script loaded next: entities, tags, properties and
 * effects stay, every subscription, queued callback and interval of the old script is gone, and
 * the new one loads in early-execution mode.
 */
export function reload() {
  subscribers.clear();
  queued.length = 0;
  intervals.length = 0;
  early = true;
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
      guarded(callback);
    }
    for (const { callback, ticks: every } of intervals) {
      if (system.currentTick % every === 0) {
        guarded(callback);
      }
    }
  }
}
