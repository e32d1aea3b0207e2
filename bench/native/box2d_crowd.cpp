// The crowd of the peer benchmark in Box2D 2.4: a pinned player circle, enemy circles steered from
// outside, gem sensors that meet only the player. A plain C surface so the benchmark can call it
// through function pointers. Build:
//   g++ -O2 -shared -fPIC box2d_crowd.cpp -lbox2d -o libbox2d_crowd.so

#include <box2d/box2d.h>

#include <vector>

namespace
{
    const uint16 PlayerBit = 0x0001;
    const uint16 EnemyBit = 0x0002;
    const uint16 GemBit = 0x0004;

    // Begin and end calls of one step, split by whether a sensor took part.
    class EventTally : public b2ContactListener
    {
    public:
        int solidBegins = 0;
        int solidEnds = 0;
        int sensorBegins = 0;
        int sensorEnds = 0;

        void BeginContact(b2Contact* contact) override
        {
            if (IsSensor(contact))
            {
                sensorBegins++;
            }
            else
            {
                solidBegins++;
            }
        }

        void EndContact(b2Contact* contact) override
        {
            if (IsSensor(contact))
            {
                sensorEnds++;
            }
            else
            {
                solidEnds++;
            }
        }

        void Reset()
        {
            solidBegins = solidEnds = sensorBegins = sensorEnds = 0;
        }

    private:
        static bool IsSensor(b2Contact* contact)
        {
            return contact->GetFixtureA()->IsSensor() || contact->GetFixtureB()->IsSensor();
        }
    };

    struct Crowd
    {
        b2World world{b2Vec2(0.0f, 0.0f)};
        EventTally tally;
        b2Body* player = nullptr;
        b2Body* gems = nullptr;
        std::vector<b2Body*> enemies;
    };

    b2FixtureDef CircleFixture(const b2CircleShape* circle, uint16 category, uint16 mask)
    {
        b2FixtureDef fixture;
        fixture.shape = circle;
        fixture.friction = 0.0f;
        fixture.restitution = 0.0f;
        fixture.filter.categoryBits = category;
        fixture.filter.maskBits = mask;
        return fixture;
    }
}

extern "C"
{
    // The library's own version, as three numbers.
    void crowd_version(int* three)
    {
        three[0] = b2_version.major;
        three[1] = b2_version.minor;
        three[2] = b2_version.revision;
    }

    void* crowd_create()
    {
        auto* crowd = new Crowd();
        crowd->world.SetAllowSleeping(false);
        crowd->world.SetContactListener(&crowd->tally);
        return crowd;
    }

    void crowd_destroy(void* handle)
    {
        delete static_cast<Crowd*>(handle);
    }

    // A static body unless kinematic is set; either way nothing pushes it.
    void crowd_add_player(void* handle, float x, float y, float radius, int kinematic)
    {
        auto* crowd = static_cast<Crowd*>(handle);
        b2BodyDef body;
        body.type = kinematic != 0 ? b2_kinematicBody : b2_staticBody;
        body.position.Set(x, y);
        crowd->player = crowd->world.CreateBody(&body);
        b2CircleShape circle;
        circle.m_radius = radius;
        auto fixture = CircleFixture(&circle, PlayerBit, EnemyBit | GemBit);
        crowd->player->CreateFixture(&fixture);
    }

    // Dynamic circles that never turn; the density gives each body the mass asked for.
    void crowd_add_enemies(void* handle, const float* xy, int count, float radius, float mass)
    {
        auto* crowd = static_cast<Crowd*>(handle);
        b2CircleShape circle;
        circle.m_radius = radius;
        auto fixture = CircleFixture(&circle, EnemyBit, PlayerBit | EnemyBit);
        fixture.density = mass / (b2_pi * radius * radius);
        for (int i = 0; i < count; i++)
        {
            b2BodyDef body;
            body.type = b2_dynamicBody;
            body.fixedRotation = true;
            body.position.Set(xy[2 * i], xy[2 * i + 1]);
            auto* enemy = crowd->world.CreateBody(&body);
            enemy->CreateFixture(&fixture);
            crowd->enemies.push_back(enemy);
        }
    }

    // Sensor circles, all on one static body.
    void crowd_add_gems(void* handle, const float* xy, int count, float radius)
    {
        auto* crowd = static_cast<Crowd*>(handle);
        if (crowd->gems == nullptr)
        {
            b2BodyDef body;
            crowd->gems = crowd->world.CreateBody(&body);
        }

        for (int i = 0; i < count; i++)
        {
            b2CircleShape circle;
            circle.m_radius = radius;
            circle.m_p.Set(xy[2 * i], xy[2 * i + 1]);
            auto fixture = CircleFixture(&circle, GemBit, PlayerBit);
            fixture.isSensor = true;
            crowd->gems->CreateFixture(&fixture);
        }
    }

    void crowd_set_velocities(void* handle, const float* vxy, int count)
    {
        auto* crowd = static_cast<Crowd*>(handle);
        for (int i = 0; i < count; i++)
        {
            crowd->enemies[i]->SetLinearVelocity(b2Vec2(vxy[2 * i], vxy[2 * i + 1]));
        }
    }

    // One step; returns the begin and end calls it made.
    int crowd_step(void* handle, float seconds, int velocityIterations, int positionIterations)
    {
        auto* crowd = static_cast<Crowd*>(handle);
        crowd->tally.Reset();
        crowd->world.Step(seconds, velocityIterations, positionIterations);
        const auto& t = crowd->tally;
        return t.solidBegins + t.solidEnds + t.sensorBegins + t.sensorEnds;
    }

    // The last step's calls: solid begins, solid ends, sensor begins, sensor ends.
    void crowd_last_events(void* handle, int* four)
    {
        const auto& t = static_cast<Crowd*>(handle)->tally;
        four[0] = t.solidBegins;
        four[1] = t.solidEnds;
        four[2] = t.sensorBegins;
        four[3] = t.sensorEnds;
    }

    void crowd_read_positions(void* handle, float* xy, int count)
    {
        auto* crowd = static_cast<Crowd*>(handle);
        for (int i = 0; i < count; i++)
        {
            const b2Vec2& p = crowd->enemies[i]->GetPosition();
            xy[2 * i] = p.x;
            xy[2 * i + 1] = p.y;
        }
    }
}
